namespace Barnhaul.Kit;

/// <summary>One note of a <see cref="Sequencer"/>: a voice, the beat it starts on, how many beats it holds, its MIDI pitch and loudness.</summary>
public readonly record struct NoteEvent(Instrument Instrument, float Beat, float Beats, int Midi, float Velocity);
