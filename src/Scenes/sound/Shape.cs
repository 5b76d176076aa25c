/*
 * Names the waveforms that SoundKit passes to Synth's tones and chords.
 */
namespace Hangar.Scenes;

public enum Shape { Sine, Triangle, Square, Saw }
