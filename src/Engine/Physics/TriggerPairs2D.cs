/*
 * Passes a 2D contact to a handler through the interface for its kind, adding no delivery to an
 * owning body.
 */
namespace Vestra.Engine;

/// <summary>2D trigger delivery: the components on both boxes' objects hear it.</summary>
internal sealed class TriggerPairs2D : PairDifference<BoxCollider2D>
{
    public TriggerPairs2D(Logger log) : base(log) { }

    protected override string Suffix => "2D";

    protected override void Dispatch(Behaviour handler, BoxCollider2D other, Kind kind)
    {
        // A handler without the matching interface casts to null and is skipped.
        switch (kind)
        {
            case Kind.Enter: (handler as ITriggerEnter2D)?.OnTriggerEnter2D(other); break;
            case Kind.Stay: (handler as ITriggerStay2D)?.OnTriggerStay2D(other); break;
            default: (handler as ITriggerExit2D)?.OnTriggerExit2D(other); break;
        }
    }
}
