/*
 * Three render modes; ScreenSpaceOverlay has value 0, so an unset field holds it.
 */
namespace Hangar.Engine;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }
