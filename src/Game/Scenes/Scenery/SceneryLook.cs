using Vestra.Engine;

namespace Vestra.Game;

/// <summary>How a scenery style looks: the ground beside the road (none keeps the grass), the start arch's colours and the props it alternates between.</summary>
public sealed record SceneryLook(Color? Ground, Color Arch, Color Accent, IReadOnlyList<SceneryProp> Props);
