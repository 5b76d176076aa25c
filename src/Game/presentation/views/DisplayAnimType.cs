namespace Hangar.Game;

/// <summary>The preset pair of show/hide animations a component asks for.</summary>
public enum DisplayAnimType { Move = 0, Move2 = 1, MoveUp = 2, MoveDown = 3, MoveRight = 4, Fade = 5, FadeFast = 6, Scale = 7, DIY = 99 }
