/*
 * Routes a contact to handlers that implement the matching 3D trigger interface, reaching the
 * collider's own object first and then the object of the body that owns it.
 */
namespace Vestra.Engine;

/// <summary>3D trigger delivery: both colliders' objects hear it, and so does the body each collider moves with.</summary>
internal sealed class TriggerPairs : PairDifference<Collider>
{
    public TriggerPairs(Logger log) : base(log) { }

    protected override string Suffix => "";

    protected override void Send(Collider self, Collider other, Kind kind)
    {
        Notify(self.GameObject, other, kind);
        var owner = self.Owner;
        // Without the reference check, a collider sitting on its body's own object would notify
        // that object twice for one contact.
        if (owner is not null && !ReferenceEquals(owner.GameObject, self.GameObject)) Notify(owner.GameObject, other, kind);
    }

    protected override void Dispatch(Behaviour handler, Collider other, Kind kind)
    {
        switch (kind)
        {
            case Kind.Enter: (handler as ITriggerEnter)?.OnTriggerEnter(other); break;
            case Kind.Stay: (handler as ITriggerStay)?.OnTriggerStay(other); break;
            default: (handler as ITriggerExit)?.OnTriggerExit(other); break;
        }
    }
}
