/*
 * Lays a level's dress content out as scene objects. Build makes the rows twice through BuildRows,
 * once under the player's "Dress" object and once under the runway RivalRoad creates, then puts
 * the power, trash, shower and special pick-ups on the player's side alone. It takes everything
 * from the lists and spots that Read fills, so Read has to come first.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class DressSection
{
    public void Build(LevelBuild level)
    {
        var wardrobe = level.Content.Wardrobe;
        var look = level.Content.Characters["player0"];
        var parent = level.Add("Dress", Vector3.Zero).Transform;
        bool blind = level.File.Info.Number >= TrackPickUps.BlindFromLevel;
        BuildRows(parent, 0f, wardrobe, look, "DressRow", blind);
        // The offset stays 0 because the runway itself stands at RivalLane: a choice at x 2 ends
        // up at 7.5 + 2 = 9.5.
        BuildRows(RivalRoad(level), 0f, wardrobe, level.Content.Characters["opponent"], "RivalRow", blind);
        foreach (var p in _power) TrackPickUps.Power(parent, p);
        if (Trash is { } trash) TrackPickUps.TrashBin(parent, trash);
        if (Shower is { } shower) TrackPickUps.WaterShower(parent, shower);
        if (Special is { } special) TrackPickUps.SpecialItem(parent, special, wardrobe, look);
    }

    private void BuildRows(Transform parent, float x, WardrobeCatalog wardrobe, CharacterLook look, string name, bool blind)
    {
        foreach (var row in _rows)
        {
            var go = new GameObject(name, parent);
            go.Transform.LocalPosition = new Vector3(x, 0f, row.Z);
            var items = new GameObject?[row.Choices.Count];
            for (int i = 0; i < items.Length; i++) items[i] = TrackPickUps.DressItem(go.Transform, row.Choices[i], wardrobe, look, blind);
            go.AddComponent<Row>(r => r.Items = items);
        }
    }

    /// <summary>
    /// The rival's own runway beside the player's, with the same rows: whatever one runner takes,
    /// the other still finds its row whole.
    /// </summary>
    private static Transform RivalRoad(LevelBuild level)
    {
        var track = level.File.Section<TrackSection>();
        // Centred on length / 2, a box of this total length reaches from -RunUp to length + RunUp,
        // the same stretch Check opens as the rival's lane.
        float length = track?.Length ?? 100f, total = length + 2f * TrackSection.RunUp;
        var road = level.Add("RivalRoad", new Vector3(RivalLane, 0f, 0f)).Transform;
        SceneShapes.Add(road, "Road", Shape.Box, new Vector3(0f, -0.1f, length / 2f), new Vector3(RivalWidth, 0.2f, total), RivalRoadColor);
        SceneShapes.Add(road, "EdgeLeft", Shape.Box, new Vector3(-RivalWidth / 2f - 0.15f, 0.05f, length / 2f), new Vector3(0.3f, 0.3f, total), TrackSection.Edge);
        SceneShapes.Add(road, "EdgeRight", Shape.Box, new Vector3(RivalWidth / 2f + 0.15f, 0.05f, length / 2f), new Vector3(0.3f, 0.3f, total), TrackSection.Edge);
        return road;
    }
}
