using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class FinishSection
{
    /// <summary>How far past the line the comparison stage stands, and how far apart its podiums.</summary>
    public const float StageDistance = 7f, PodiumSpacing = 1.4f, PodiumHeight = 0.6f;
    public const string StageName = "ComparisonStage";
    public static readonly PaletteColor PlayerPodium = new("playerPodium");
    public static readonly PaletteColor OpponentPodium = new("opponentPodium");
    public static readonly PaletteColor StageFloor = new("stageFloor");

    /// <summary>
    /// The finish line ends the run through the comparison rather than winning at once, so its
    /// trigger carries the finish point instead of the plain "Finish" tag. Past it stands the
    /// comparison stage: two podiums, their spots, and the camera that frames them.
    /// </summary>
    private void BuildKind(LevelBuild level, GameObject finish)
    {
        var trigger = finish.Transform.Children.First(c => c.Name == "FinishTrigger").GameObject;
        trigger.Tag = "Untagged";
        // The line reaches across the rival's runway too, so the opponent stops at it.
        if (level.File.Section<DressSection>() is not null && trigger.GetComponent<BoxCollider>() is { } box)
        {
            float left = box.Center.X - box.Size.X / 2f, right = DressSection.RivalLane + DressSection.RivalWidth / 2f + 1f;
            box.Size = box.Size with { X = right - left };
            box.Center = box.Center with { X = (left + right) / 2f };
            SceneShapes.Add(finish.Transform, "RivalLine", Shape.Box, new Vector3(DressSection.RivalLane, 0.01f, 0f), new Vector3(DressSection.RivalWidth, 0.04f, 0.8f), Checker);
        }
        var stage = new GameObject(StageName, finish.Transform);
        stage.Transform.LocalPosition = new Vector3(0f, 0f, StageDistance);
        SceneShapes.Add(stage.Transform, "Floor", Shape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(6f, 0.1f, 4f), StageFloor);
        SceneShapes.Add(stage.Transform, "Backdrop", Shape.Box, new Vector3(0f, 2f, 2.2f), new Vector3(6.5f, 4f, 0.2f), Arch);
        var playerSpot = Podium(stage.Transform, "PlayerPodium", -PodiumSpacing, PlayerPodium);
        var opponentSpot = Podium(stage.Transform, "OpponentPodium", PodiumSpacing, OpponentPodium);
        Confetti.Build(stage.Transform);
        var cameraObject = new GameObject("ComparisonCamera", stage.Transform);
        // Far enough back that both podiums with their runners fit the narrow portrait view with room to spare.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.6f, -8.2f);
        cameraObject.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0f, 1.3f, 0f) - cameraObject.Transform.LocalPosition);
        cameraObject.AddComponent<VirtualCamera>(v => v.Priority = 40);
        cameraObject.SetActive(false);
        // A direct completion has no comparison: its finish point waits on the stage, not on the line.
        var holder = Kind == FinishKind.LevelComplete ? stage : trigger;
        var point = level.Holder.vestraFinishPoint = holder.AddComponent<VestraFinishPoint>(f =>
        {
            f.towardsNewPosition.Add(playerSpot);
            f.towardsNewPosition.Add(opponentSpot);
            f.NewCameras.Add(cameraObject);
            f.rotationvalue = new Vector3(0f, 180f, 0f);
            f.durationofmove = 0.8f;
            f.durationRotation = 0.5f;
            f.ease = TweenEase.InOutQuad;
            f.isManagerDecideToWinorLoose = Kind == FinishKind.LevelComplete;
        });
        if (Punch) trigger.AddComponent<PunchFinish>();
        switch (Kind)
        {
            case FinishKind.RackWalk:
                Racks(finish.Transform, point, playerSpot);
                // The walk's step picks the comparison camera too: each stop of the walk keeps the stage in view.
                while (point.NewCameras.Count <= point.towardsRackPosition.Count) point.NewCameras.Add(cameraObject);
                break;
            case FinishKind.LevelComplete:
                trigger.AddComponent<DirectFinish>(d => d.finish = point);
                point.disableobjectOnCompleted.Add(cameraObject);
                break;
        }
    }

    public static readonly PaletteColor RackFrame = new("pipe");
    private static readonly PaletteColor[] Garments = [new("slidePink"), new("garmentBlue"), new("garmentYellow"), new("lavender")];

    /// <summary>Two racks of clothes between the line and the stage, one on each side, that the player walks past on the way up.</summary>
    private static void Racks(Transform finish, VestraFinishPoint point, Transform playerSpot)
    {
        for (int r = 0; r < 2; r++)
        {
            float side = r == 0 ? -1f : 1f, z = 2.2f + r * 2.2f;
            var rack = new GameObject("Rack" + r, finish);
            rack.Transform.LocalPosition = new Vector3(side * 2.4f, 0f, z);
            SceneShapes.Add(rack.Transform, "Rail", Shape.Cylinder, new Vector3(0f, 1.9f, 0f), new Vector3(0.06f, 1.8f, 0.06f), RackFrame).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
            foreach (float end in new[] { -0.9f, 0.9f })
                SceneShapes.Add(rack.Transform, "Stand", Shape.Cylinder, new Vector3(0f, 0.95f, end), new Vector3(0.06f, 1.9f, 0.06f), RackFrame);
            for (int g = 0; g < 4; g++)
                SceneShapes.Add(rack.Transform, "Garment", Shape.Box, new Vector3(0f, 1.35f, -0.6f + g * 0.4f), new Vector3(0.5f, 1f, 0.12f), Garments[(g + r) % Garments.Length]);
            // Each stop is in front of its rack, on the middle side, so the walk weaves from one to the other.
            var stop = new GameObject("RackStop" + r, finish);
            stop.Transform.LocalPosition = new Vector3(side * 1.2f, 0f, z);
            point.towardsRackPosition.Add(stop.Transform);
        }
        point.towardsRackPosition.Add(playerSpot);
    }

    private static Transform Podium(Transform stage, string name, float x, Color color)
    {
        SceneShapes.Add(stage, name, Shape.Cylinder, new Vector3(x, PodiumHeight / 2f, 0f), new Vector3(1.3f, PodiumHeight, 1.3f), color);
        var spot = new GameObject(name + "Spot", stage);
        spot.Transform.LocalPosition = new Vector3(x, PodiumHeight, 0f);
        return spot.Transform;
    }
}
