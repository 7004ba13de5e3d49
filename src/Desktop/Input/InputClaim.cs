namespace Vestra.Desktop.Input;

/// <summary>How much of a frame's input a layer above the game keeps from it.</summary>
public enum InputClaim
{
    None,

    /// <summary>The mouse only (a click on a banner or a press that began on one).</summary>
    Pointer,

    /// <summary>Everything: a full-screen presentation or the developer panel covers the game.</summary>
    All,
}
