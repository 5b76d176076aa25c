/*
 * Selects whether long lines of text wrap or run on.
 */
namespace Hangar.Engine;

public enum HorizontalWrapMode { Wrap, Overflow }
