namespace Mavrin.Velkor.Utility;

/// <summary>The moment of its start-up at which an <see cref="InitActionComponent"/> acts.</summary>
public enum ComponentInitEventType
{
    Creation = 0,
    Enabling = 1,
    FirstFrame = 2,
}
