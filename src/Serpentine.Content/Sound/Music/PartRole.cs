namespace Serpentine.Content.Sound.Music;

public enum PartRole
{
    /// <summary>The tune, composed from motifs that follow the chords.</summary>
    Lead,
    /// <summary>The bar's chord held as a whole.</summary>
    Chords,
    /// <summary>Chord tones one after another by the part's pattern.</summary>
    Arpeggio,
    /// <summary>The whole chord plucked at the pattern's strokes, lowest string first.</summary>
    Strum,
    /// <summary>Root, fifth, third or octave of the bar's chord by the pattern.</summary>
    Bass,
    /// <summary>The key's root and fifth held under everything.</summary>
    Drone,
    /// <summary>Now and then a high chord tone.</summary>
    Bells,
}
