/*
 * Writes each song's tune with Melody.Write and checks every note against that song's key, chords
 * and bar count. The rows carry only names, and Named turns each back into its Song; Single makes
 * a repeated name throw.
 */
namespace BottleShoot.Game.Tests;

public class MelodyTests
{
    public static TheoryData<string> SongNames => new(new[] { Songs.Menu, Songs.Forest, Songs.Street, Songs.Airport }.Concat(Songs.Background).Select(s => s.Name));

    private static Song Named(string name) => new[] { Songs.Menu, Songs.Forest, Songs.Street, Songs.Airport }.Concat(Songs.Background).Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Every_tune_lands_on_the_chord_on_the_beat_stays_in_range_and_never_drones(string name)
    {
        var song = Named(name);
        var notes = Melody.Write(song);
        Assert.True(notes.Count >= song.Bars * 2, $"{name}: only {notes.Count} notes");
        for (int i = 0; i < notes.Count; i++)
        {
            var n = notes[i];
            // A bar has 16 steps and one chord, and the chords repeat: with four chords, step 70
            // is in bar 4 and uses chord 0 again.
            var chord = song.Progression[n.Step / 16 % song.Progression.Length];
            if (n.Step % 4 == 0) Assert.True(chord.Holds(n.Midi - song.KeyMidi), $"{name}: note {n.Midi} at step {n.Step} is off the chord");
            Assert.InRange(n.Midi, song.KeyMidi + 12, song.KeyMidi + 12 + 21);
            Assert.True(n.Step + n.Length <= song.Bars * 16);
            // Two equal notes in a row are allowed, a third is not.
            if (i >= 2) Assert.False(n.Midi == notes[i - 1].Midi && n.Midi == notes[i - 2].Midi, $"{name}: {n.Midi} three times running at step {n.Step}");
        }
        Assert.Equal(notes.OrderBy(n => n.Step).Select(n => n.Step), notes.Select(n => n.Step));
    }
}
