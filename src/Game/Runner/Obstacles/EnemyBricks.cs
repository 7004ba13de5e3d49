using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Arms the bricks below it: anything entering switches on each child's box collider.</summary>
public sealed class EnemyBricks : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }
}
