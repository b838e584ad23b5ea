namespace Mavrin.Velkor.Utility;

/// <summary>Picks the best item of a sequence by a criterion computed once per item.</summary>
public static class SelectionUtilities
{
    public delegate TByproduct CriteriaCalculator<in TItem, out TByproduct>(TItem item);

    /// <summary>True when the leader keeps its place against the contender.</summary>
    public delegate bool CriteriaComparer<in TByproduct>(TByproduct leaderByproduct, TByproduct contenderByproduct);

    /// <summary>The item that no later item displaced; an empty sequence raises "Sequence contains no elements".</summary>
    public static TItem SelectFittest<TItem, TByproduct>(
        this IEnumerable<TItem> source,
        CriteriaCalculator<TItem, TByproduct> criteriaCalculator,
        CriteriaComparer<TByproduct> criteriaComparer)
    {
        using var enumerator = source.GetEnumerator();
        if (!enumerator.MoveNext()) throw new InvalidOperationException("Sequence contains no elements");
        var leader = enumerator.Current;
        var leaderByproduct = criteriaCalculator(leader);
        while (enumerator.MoveNext())
        {
            var contender = enumerator.Current;
            var contenderByproduct = criteriaCalculator(contender);
            if (criteriaComparer(leaderByproduct, contenderByproduct)) continue;
            leader = contender;
            leaderByproduct = contenderByproduct;
        }
        return leader;
    }
}
