/*
 * Gives generic event dispatch one base type to constrain handlers by.
 */
namespace Hangar.Engine;

public interface IEventSystemHandler { }
