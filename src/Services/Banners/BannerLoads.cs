namespace Vestra.Services;

/// <summary>
/// What a loaded banner does with the facade's shared flags, the same on both networks: a hide asked
/// for while it was still loading is honoured at once, else the banner counts as shown.
/// </summary>
internal static class BannerLoads
{
    public static void Loaded(Revora revora, string line, ref bool hideCallSent, ref bool beingShown, Action hide)
    {
        revora.log(line);
        if (hideCallSent)
        {
            hide();
            hideCallSent = false;
        }
        else beingShown = true;
    }
}
