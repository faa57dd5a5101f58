/*
 * Names the instruments that Instruments.Play can sound; a member without a case in its switch
 * adds nothing.
 */
namespace Serpentine.Content.Sound.Synthesis;

public enum Instrument
{
    Xylophone,
    Marimba,
    Glockenspiel,
    Celesta,
    Lyre,
    Koto,
    Oud,
    Harp,
    TempleBell,
    SquareLead,
    SynthArp,
    SynthBass,
    PluckBass,
    SoftBass,
    Pad,
    DarkPad,
    Organ,
    Flute,
    Shakuhachi,
    Ney,
    Horn,
    Drone,
    LogDrum,
}
