using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The content set of one engine run, which every scene of the run is built from. A reload reads
/// the folder again and takes the new set only when it passes, so a broken edit keeps the old one.
/// </summary>
public sealed class GameContent : EngineSystem
{
    private GameContent(Runtime runtime, ContentSet set) : base(runtime) => Use(set);

    public ContentSet Current { get; private set; } = null!;

    /// <summary>The problems that kept the last reload from taking its folder; empty when it took it.</summary>
    public IReadOnlyList<ContentError> Problems { get; private set; } = [];

    /// <summary>Gives the run its content set; a run has one.</summary>
    public static GameContent Start(Runtime runtime, ContentSet set)
    {
        if (runtime.GetSystem<GameContent>() is not null) throw new InvalidOperationException("This engine run already has its content.");
        return runtime.AddSystem(new GameContent(runtime, set));
    }

    /// <summary>The run's content; absent when the run builds no game scene (an engine test).</summary>
    public static GameContent? Of(Runtime runtime) => runtime.GetSystem<GameContent>();

    /// <summary>Reads the current set's folder again: no problems and the new set is current, else the problems and the old set stays.</summary>
    public IReadOnlyList<ContentError> Reload()
    {
        var set = ContentSet.Read(Current.Folder, out var errors);
        if (set is not null) Use(set);
        Problems = errors;
        return errors;
    }

    private void Use(ContentSet set)
    {
        Current = set;
        // The rotation is the levels the folder holds.
        Vestraconstant.totallevel = set.LevelCount;
    }
}
