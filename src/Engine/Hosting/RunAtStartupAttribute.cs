namespace KittenNap.Engine;

/// <summary>Marks a static parameterless method that the host calls once, before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunAtStartupAttribute : Attribute;
