namespace Vestra.Desktop.Recording;

/// <summary>A run being recorded or played back; the host consults it before every tick, headless or in the window.</summary>
public abstract class RunTape
{
    /// <summary>Called before each tick with the frame time the host would use; returns the one to use.</summary>
    public abstract float BeforeTick(float delta);

    /// <summary>The frame count at which a played-back run ends; null while recording.</summary>
    public virtual int? LastFrame => null;

    /// <summary>After the last tick: a recording writes its end and closes its file.</summary>
    public virtual void Finish() { }
}
