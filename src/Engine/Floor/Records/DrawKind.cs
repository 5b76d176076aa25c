/*
 * Selects what a DrawCommand draws; a default command is a Quad.
 */
namespace Hangar.Engine;

public enum DrawKind { Quad, Text, Line }
