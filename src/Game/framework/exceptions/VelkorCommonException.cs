/*
 * Carries the framework's configuration and contract errors, such as a missing or doubly bound
 * module. The factory methods return the exception rather than throw it, and wrap the matching
 * standard exception as the inner one.
 */
namespace Mavrin.Velkor.Exceptions;

/// <summary>Misconfiguration or a broken contract inside the framework; nothing catches it.</summary>
public class VelkorCommonException : VelkorException
{
    internal VelkorCommonException(string message) : base(message) { }

    internal VelkorCommonException(string message, Exception inner) : base(message, inner) { }

    public static VelkorCommonException FromArgumentOutOfRange(string paramName, object? paramValue, string? details)
    {
        // A name of "index" and a value of 7 give "index is out of range with a value of 7".
        var message = string.Format("{0} is out of range with a value of {1}", paramName, paramValue);
        if (!string.IsNullOrWhiteSpace(details)) message += "\nDetails: " + details;
        return new VelkorCommonException(message, new ArgumentOutOfRangeException(paramName, paramValue, message));
    }

    public static VelkorCommonException FromNotSupported(string message) =>
        new(message, new NotSupportedException(message));
}
