/*
 * Kinds that JsonItem.Kind reports; true and false share Bool, undefined reads as Null.
 */
using System.Text.Json;

namespace Hangar.Engine;

public enum JsonKind { Null, Object, Array, String, Number, Bool }
