namespace Vestra.Engine;

/// <summary>Two overlapping colliders, ordered by id so a pair found from either side, in any list order, is the same key.</summary>
internal readonly struct ColliderPair<T> : IEquatable<ColliderPair<T>> where T : class, ITriggerVolume
{
    public readonly T A;
    public readonly T B;

    private ColliderPair(T a, T b)
    {
        A = a;
        B = b;
    }

    public static ColliderPair<T> Of(T x, T y) => x.PairId < y.PairId ? new(x, y) : new(y, x);

    public bool Equals(ColliderPair<T> other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ColliderPair<T> p && Equals(p);

    public override int GetHashCode() => HashCode.Combine(A.PairId, B.PairId);
}
