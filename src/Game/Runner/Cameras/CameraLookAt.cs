using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps the main camera aimed at a point.</summary>
public sealed class CameraLookAt : Behaviour
{
    public Transform? lookAtPos;
    public Transform? cameraMain;

    protected override void Awake() => cameraMain = Camera.Main?.Transform;

    protected override void Update()
    {
        if (cameraMain.IsLive() && lookAtPos.IsLive()) cameraMain!.LookAt(lookAtPos!);
    }
}
