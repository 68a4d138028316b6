/*
 * Selects the formula AudioSynth.Tone uses to compute each sample.
 */
namespace Engine;

public enum AudioWaveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
