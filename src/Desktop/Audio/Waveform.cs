/*
 * Names the shapes PcmBuilder.Shape computes from a phase between 0 and 1.
 */
namespace Vestra.Desktop.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
