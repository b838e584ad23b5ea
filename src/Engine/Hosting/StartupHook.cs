using System.Reflection;

namespace KittenNap.Engine;

/// <summary>A static method marked <see cref="RunAtStartupAttribute"/>, as the generator found it.</summary>
public sealed record StartupHook(Assembly Assembly, string TypeName, Action Run);
