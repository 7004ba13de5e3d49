using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A level being built from its file: the root object with its controller and holder, where sections add what they describe.</summary>
public sealed class LevelBuild(LevelFile file, ContentSet content, GameObject root, VestraLevelController controller, LevelDataHolder holder)
{
    public LevelFile File { get; } = file;
    /// <summary>The run's content the level is built with: its wardrobe, characters and clips.</summary>
    public ContentSet Content { get; } = content;
    public GameObject Root { get; } = root;
    public VestraLevelController Controller { get; } = controller;
    public LevelDataHolder Holder { get; } = holder;

    /// <summary>A child of the level's root at a position on the track.</summary>
    public GameObject Add(string name, Vector3 position)
    {
        var go = new GameObject(name, Root.Transform);
        go.Transform.LocalPosition = position;
        return go;
    }
}
