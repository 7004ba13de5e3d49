/*
 * Builds the splash by first creating the service object from the settings, then a coloured screen
 * with the product name and a progress bar whose fill is handed to SplashProgress.
 */
using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>The first scene: the layer's service object, which outlives it, and the splash look.</summary>
public static class SplashScene
{
    public static readonly Color Background = new(0.33f, 0.13f, 0.45f);

    public static void Build(Scene scene, RevoraSettings settings)
    {
        RevoraServiceObject.Build(settings);
        var look = DialogWidgets.Screen(null, "SplashLook", 0, Background);
        var title = GameUi.Label(look, "ProductName", App.ProductName, new(1000, 200), new(0, 200), 110f, Color.White, bold: true);
        DialogWidgets.Box(look, "ProgressBack", new(760, 44), new(0, -500), new(1f, 1f, 1f, 0.25f), "pill");
        var fill = DialogWidgets.Box(look, "ProgressFill", new(760, 44), new(0, -500), Color.White, "pill").GetComponent<Image>()!;
        // Back and fill share size and position, so the filled type uncovers the white bar along
        // its track; at 0 only the translucent back shows.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        look.AddComponent<SplashProgress>(p => p.Fill = fill);
    }
}
