/*
 * Two-way choice whose default value is RequireReceiver.
 */
namespace Hangar.Engine;

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }
