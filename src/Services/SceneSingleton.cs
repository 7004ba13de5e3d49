using Vestra.Engine;

namespace Vestra.Services;

/// <summary>The layer's Instance rule: when empty, or left over from an unloaded scene, look the one component up among the loaded objects; never create one.</summary>
internal static class SceneSingleton
{
    public static T? Resolve<T>(PerRuntime<T?> holder) where T : Component
    {
        if (!holder.Value.IsLive()) holder.Value = GameObject.FindObjectOfType<T>(includeInactive: true);
        return holder.Value.IsLive() ? holder.Value : null;
    }
}
