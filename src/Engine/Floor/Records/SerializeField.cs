using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hangar.Engine;

#pragma warning disable SYSLIB0050 // scene data marks records [Serializable] and skips [NonSerialized] fields
/// <summary>Marks a private field as part of scene data (copied on instantiate).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeField : Attribute { }
