/*
 * Checks that a song synthesised while it plays gives exactly the samples of the same song mixed
 * whole in memory. One SongPlan goes both ways: its scored notes are added to a looping Track, and
 * SongWriter.Write turns it into a streamed clip that is read in blocks and compared round by
 * round.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;
using Boomtoss.Game.Content.Sounds.Synthesis;
using Xunit;

namespace Boomtoss.Tests.Sounds;

public sealed class StreamedLoopTests
{
    // four bars with every part, pads ringing over the loop's end onto its start
    private static readonly SongPlan Plan = new()
    {
        Name = "music_test",
        Bpm = 120,
        Bars = [[43, 55, 59, 62], [40, 52, 55, 59], [36, 52, 55, 60], [38, 54, 57, 62]],
        Scale = [7, 9, 11, 12, 14, 16, 18],
        Lead = LeadKind.Brass,
        Drive = 1,
        FastArpeggio = true,
        Swing = 0.1,
    };

    [Fact]
    public void Streamed_song_plays_the_very_samples_of_the_held_mix_every_time_round()
    {
        var score = SongWriter.Score(Plan);
        // Guards the test itself: unless some note rings past the end, the wrap onto the loop's
        // start would go untested.
        Assert.Contains(score.Notes, n => n.Start + n.Length > score.Length);
        var track = new Track(Plan.Seconds, 0, loop: true);
        foreach (var note in score.Notes) track.Add(note.Voice, note.Start, note.Seed);
        var held = track.FinishLoop(Plan.Name, SongWriter.Peak);

        var clip = SongWriter.Write(Plan);
        Assert.True(clip.IsStreamed);
        Assert.Empty(clip.Samples);
        Assert.Equal(held.Length, clip.SampleCount);
        Assert.Equal(ClipLevels.Of(held, 44100), clip.Levels);

        // odd block sizes, so reads straddle the loop's seam and the stream's own blocks
        var stream = clip.OpenStream();
        // Two and a half rounds, so the reads cross the seam twice and the last comparison covers
        // only half the mix.
        var played = new float[held.Length * 5 / 2];
        for (int at = 0; at < played.Length; at += 1000) stream.Read(played.AsSpan(at, Math.Min(1000, played.Length - at)));
        for (int round = 0; round * held.Length < played.Length; round++)
        {
            int from = round * held.Length, n = Math.Min(held.Length, played.Length - from);
            Assert.True(played.AsSpan(from, n).SequenceEqual(held.AsSpan(0, n)), $"time round {round + 1} differs from the held mix");
        }
    }
}
