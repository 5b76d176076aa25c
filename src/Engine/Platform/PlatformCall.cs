namespace Hangar.Engine;

/// <summary>One call made into a native plug-in: a static method of a class, with no or one text argument.</summary>
public readonly record struct PlatformCall(string ClassName, string Method, string? Argument)
{
    public bool HasArgument => Argument != null;
    public override string ToString() => HasArgument ? $"{ClassName}.{Method}(\"{Argument}\")" : $"{ClassName}.{Method}()";
}
