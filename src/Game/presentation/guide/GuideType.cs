/*
 * Names the hint kinds GuideInfo.Play tells apart; Null plays nothing.
 */
using Hangar.Engine;

namespace Hangar.Game;

public enum GuideType { Null = 0, Shake = 1, Click = 2, Arrow = 3, Drag = 4 }
