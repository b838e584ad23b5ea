namespace Mavrin.Velkor.Exceptions;

/// <summary>Raised by a bounded retry loop that gave up.</summary>
public class PossibleInfiniteLoopException : Exception
{
    public PossibleInfiniteLoopException() : base("Possible infinite loop!") { }

    public PossibleInfiniteLoopException(int loopCount)
        : base(string.Format("Possible infinite loop! Loop is not finished in {0} cycle.", loopCount)) { }
}
