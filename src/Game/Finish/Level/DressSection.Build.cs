using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class DressSection
{
    public void Build(LevelBuild level)
    {
        var wardrobe = Wardrobe.Shipped;
        var look = Wardrobe.Characters["player0"];
        var parent = level.Add("Dress", Vector3.Zero).Transform;
        foreach (var row in _rows)
        {
            var go = new GameObject("DressRow", parent);
            go.Transform.LocalPosition = new Vector3(0f, 0f, row.Z);
            var items = new GameObject?[row.Choices.Count];
            for (int i = 0; i < items.Length; i++) items[i] = TrackPickUps.DressItem(go.Transform, row.Choices[i], wardrobe, look);
            go.AddComponent<Row>(r => r.Items = items);
        }
        foreach (var p in _power) TrackPickUps.Power(parent, p);
        TrackPickUps.TrashBin(parent, Trash);
        TrackPickUps.WaterShower(parent, Shower);
        TrackPickUps.SpecialItem(parent, Special, wardrobe, look);
    }
}
