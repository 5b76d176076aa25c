/*
 * Lets a component keep its object out of a layout group's children.
 */
namespace Hangar.Engine;

public interface ILayoutIgnorer { bool ignoreLayout { get; } }
