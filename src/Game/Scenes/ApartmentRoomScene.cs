/*
 * Builds the whole room in one call: camera, coloured shapes, then a canvas with a title, a back
 * button and a loading panel. Nothing here runs per frame; after Build the only control flow is
 * the button's handler, which shows the loading panel set up for the game scene's index.
 */
using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>The apartment's place in the build list: a plain room to look at and a way back to the game.</summary>
public static class ApartmentRoomScene
{
    public const string Name = "Apartment";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = Color.FromHex("#F7E9DA");
        });
        camera.Transform.Position = new Vector3(0f, 6.5f, -7.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 1f));
        // The floor's top lies at y 0 (centre -0.1, thickness 0.2), so pieces standing on it sit
        // at half their height, such as the sofa at 0.45 for a height of 0.9.
        SceneShapes.Add(null, "Floor", Shape.Box, new Vector3(0f, -0.1f, 1f), new Vector3(9f, 0.2f, 8f), Color.FromHex("#D9B38C"));
        SceneShapes.Add(null, "BackWall", Shape.Box, new Vector3(0f, 2f, 5f), new Vector3(9f, 4f, 0.2f), Color.FromHex("#FBD3E0"));
        SceneShapes.Add(null, "LeftWall", Shape.Box, new Vector3(-4.5f, 2f, 1f), new Vector3(0.2f, 4f, 8f), Color.FromHex("#F3C1D3"));
        SceneShapes.Add(null, "Rug", Shape.Cylinder, new Vector3(0f, 0.01f, 1f), new Vector3(4f, 0.02f, 3f), Color.FromHex("#B388EB"));
        SceneShapes.Add(null, "Sofa", Shape.Box, new Vector3(0f, 0.45f, 3.9f), new Vector3(3.2f, 0.9f, 1f), Color.FromHex("#FF8FB8"));
        SceneShapes.Add(null, "SofaBack", Shape.Box, new Vector3(0f, 1f, 4.35f), new Vector3(3.2f, 1.1f, 0.3f), Color.FromHex("#FF6FA0"));
        SceneShapes.Add(null, "Table", Shape.Cylinder, new Vector3(0f, 0.3f, 1.6f), new Vector3(1.4f, 0.6f, 1.4f), Color.White);
        SceneShapes.Add(null, "Lamp", Shape.Cone, new Vector3(-3.3f, 1.6f, 4f), new Vector3(0.8f, 0.7f, 0.8f), Gold);
        SceneShapes.Add(null, "LampPost", Shape.Cylinder, new Vector3(-3.3f, 0.65f, 4f), new Vector3(0.12f, 1.3f, 0.12f), Ink);
        SceneShapes.Add(null, "Plant", Shape.Sphere, new Vector3(3.3f, 0.9f, 4f), new Vector3(1f, 1.2f, 1f), Green);

        var canvas = GameUi.Canvas("ApartmentUI", 0);
        var title = Box(canvas, "Title", new Vector2(700f, 130f), new Vector2(0f, 820f), Purple, "pill");
        Label(title, "Caption", "MY APARTMENT", new Vector2(680f, 130f), Vector2.Zero, 64f, Color.White, bold: true);
        // Created before the button because the handler captures it.
        var loading = LoadingScreen.Build(canvas, "GameLoading", GameScenes.GameIndex, "Back to the runway...");
        Button(canvas, "BackButton", "BACK TO THE GAME", new Vector2(720f, 170f), new Vector2(0f, -720f), Green, () =>
        {
            UiClick.Play();
            loading.SetActive(true);
        }, 60f);
        // Later siblings draw on top, and the button was added after the loading panel; without
        // this move it would show over the loading screen.
        loading.Transform.SetAsLastSibling();
    }
}
