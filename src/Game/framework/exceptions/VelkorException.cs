namespace Mavrin.Velkor.Exceptions;

/// <summary>Base of the framework's own errors.</summary>
public abstract class VelkorException : Exception
{
    protected VelkorException(string message) : base(message) { }

    protected VelkorException(string message, Exception inner) : base(message, inner) { }
}
