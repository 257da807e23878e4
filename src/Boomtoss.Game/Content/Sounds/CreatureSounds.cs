/*
 * Synthesises the voices of monsters, the boss and the player characters, plus the footstep. Each
 * method seeds a track from the clip's name, adds its voices and returns the finished effect.
 * Vocal sounds pass a saw or square source through formants that glide from one vowel to another,
 * and impacts or puffs of noise are layered on where the action needs them. The only shared data
 * is the read-only cheer table, which the win cry indexes by character.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Monster, boss and character voices: a buzzy source through moving vowel formants.</summary>
internal static class CreatureSounds
{
    /// <summary>Each character's cheer: base pitch, formant scale (smaller = bigger head), source and pulse width.</summary>
    private static readonly (double Pitch, double Formants, Waveform Wave, double PulseWidth, double Vibrato)[] Cheers =
    [
        (280, 1.1, Waveform.Saw, 0.5, 6),
        (360, 1.25, Waveform.Square, 0.3, 7),
        (200, 0.95, Waveform.Saw, 0.5, 5),
        (470, 1.4, Waveform.Square, 0.2, 9),
    ];

    public static AudioClip MonsterScared()
    {
        var track = new Track(0.4, Seeds.Of("monster_scared"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.38,
            Pitch = Sweep.Through((0, 500), (0.1, 900), (0.38, 840)),
            VibratoRate = 14,
            VibratoSemitones = 0.8,
            Envelope = Envelope.Adsr(0.01, 0.05, 0.8, 0.1),
            Formants = Patches.Vowel(Patches.VowelE, Patches.VowelI, 0.1, 1.3),
        });
        return track.ToEffect("monster_scared");
    }

    /// <summary>
    /// The pitch falls from 420 to 110 over 0.65 s. The poof starts at 0.45 s, under the fading
    /// voice, and ends at 0.75 s, inside the 0.8 s track.
    /// </summary>
    public static AudioClip MonsterDie()
    {
        var track = new Track(0.8, Seeds.Of("monster_die"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.7,
            Pitch = Sweep.Glide(420, 110, 0.65),
            VibratoRate = 9,
            VibratoSemitones = 1,
            Envelope = Envelope.Adsr(0.01, 0.1, 0.7, 0.25),
            Formants = Patches.Vowel(Patches.VowelA, Patches.VowelO, 0.5, 1.2),
        });
        // Comic poof as it vanishes.
        track.Add(Patches.Whoosh(0.3, Sweep.Glide(1200, 500, 0.3), 1.5, 0.4), 0.45);
        return track.ToEffect("monster_die");
    }

    /// <summary>
    /// A short falling grunt with a thump under it. Both start at time 0, so the voice and the blow
    /// read as one event.
    /// </summary>
    public static AudioClip MonsterHit()
    {
        var track = new Track(0.25, Seeds.Of("monster_hit"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.22,
            Pitch = Sweep.Glide(320, 210, 0.18),
            Envelope = Envelope.Adsr(0.005, 0.05, 0.7, 0.08),
            Formants = Patches.Vowel(Patches.VowelO, Patches.VowelU, 0.15, 1.25),
        });
        track.Add(Patches.Thump(150, 80, 0.1, 0.6));
        return track.ToEffect("monster_hit");
    }

    /// <summary>
    /// A formant scale of 0.8, against 1.2 to 1.3 for the monsters, makes the boss sound larger.
    /// The tremolo of 28 roughens the low pitch into a growl, and the drive of 1.8 thickens it
    /// further.
    /// </summary>
    public static AudioClip BossRoar()
    {
        var track = new Track(0.95, Seeds.Of("boss_attack1"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.9,
            Pitch = Sweep.Through((0, 80), (0.2, 100), (0.9, 68)),
            DetuneCents = 15,
            TremoloRate = 28,
            TremoloDepth = 0.5,
            Envelope = Envelope.Adsr(0.08, 0.2, 0.8, 0.3),
            Formants = Patches.Vowel(Patches.VowelO, Patches.VowelA, 0.3, 0.8),
        });
        // The breath uses the same envelope and duration as the voice above, so the two swell and
        // fade as one. Change both together.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.9,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.08, 0.2, 0.8, 0.3),
            Filters = [FilterStage.LowPass(700)],
            Gain = 0.4,
        });
        return track.ToEffect("boss_attack1", drive: 1.8);
    }

    public static AudioClip BossSlam()
    {
        var track = new Track(1.0, Seeds.Of("boss_attack2"));
        // The wind-up lasts 0.36 s and the impact layers all begin at 0.35 s, so the swing runs
        // straight into the blow without a gap. Moving the hit means changing all three offsets
        // and the whoosh length.
        track.Add(Patches.Whoosh(0.36, Sweep.Glide(300, 1800, 0.34), 1.5, 0.5));
        track.Add(Patches.Crack(1200, 0.06, 0.6), 0.35);
        track.Add(Patches.Thump(90, 30, 0.5, 1.2), 0.35);
        // The longest impact layer ends at 0.35 + 0.55 = 0.9 s, which leaves 0.1 s of the track
        // spare.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.55,
            Pitch = Sweep.Glide(3000, 300, 0.4),
            Envelope = Envelope.Hit(0.002, 0.5),
            Filters = [FilterStage.LowPass(400)],
            Gain = 1.2,
        }, 0.35);
        return track.ToEffect("boss_attack2", drive: 2);
    }

    /// <summary>
    /// Keeps the boss's low formants, at 0.85, but shortens the voice to 0.35 s. The clang and
    /// thump start with it and add the sound of something hard being struck.
    /// </summary>
    public static AudioClip BossHit()
    {
        var track = new Track(0.55, Seeds.Of("boss_hit"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.35,
            Pitch = Sweep.Glide(150, 100, 0.3),
            DetuneCents = 10,
            Envelope = Envelope.Adsr(0.005, 0.08, 0.7, 0.12),
            Formants = Patches.Vowel(Patches.VowelU, Patches.VowelO, 0.2, 0.85),
        });
        track.Add(Patches.Clang(220, 0.35, 0.1));
        track.Add(Patches.Thump(120, 60, 0.15, 0.6));
        return track.ToEffect("boss_hit");
    }

    /// <summary>"Yay!": the vowel slides i, e, back towards i while the pitch leaps up and settles.</summary>
    public static AudioClip WinCry(int character)
    {
        var name = $"win_cry{character}";
        // The character must be a valid index into the cheer table, 0 to 3; anything else throws
        // here, before any sound is built.
        var cheer = Cheers[character];
        var track = new Track(0.55, Seeds.Of(name));
        // One factor scales all three formants, which keeps the vowel recognisable while the voice
        // seems larger or smaller. For character 3 the factor is 1.4, so the fixed third band sits
        // at 2800 * 1.4 = 3920, still under the 4500 low-pass.
        var f = cheer.Formants;
        // The pitch curve holds multiples of the character's base pitch. With a base of 280 it
        // starts at 252, leaps to 364 by 0.12 s, and settles through 322 to 280.
        track.Add(new Voice
        {
            Wave = cheer.Wave,
            PulseWidth = cheer.PulseWidth,
            Duration = 0.5,
            Pitch = Sweep.Through((0, 0.9), (0.12, 1.3), (0.35, 1.15), (0.5, 1.0)).Scaled(cheer.Pitch),
            VibratoRate = cheer.Vibrato,
            VibratoSemitones = 0.3,
            Envelope = Envelope.Adsr(0.02, 0.08, 0.85, 0.15),
            Formants =
            [
                FilterStage.BandPass(Sweep.Through((0, 270), (0.1, 620), (0.3, 520), (0.45, 360)).Scaled(f), 5, 1.0),
                FilterStage.BandPass(Sweep.Through((0, 2290), (0.1, 1850), (0.3, 1950), (0.45, 2250)).Scaled(f), 8, 0.7),
                FilterStage.BandPass(Sweep.Constant(2800 * f), 10, 0.35),
            ],
            // Keeps the buzz of the source from sounding harsh.
            Filters = [FilterStage.LowPass(4500)],
        });
        return track.ToEffect(name);
    }

    /// <summary>
    /// One clip serves every character, unlike the win cry. The pitch lifts slightly from 330 to
    /// 350 and then sinks to 220, which gives the wail its sigh.
    /// </summary>
    public static AudioClip LoseCry()
    {
        var track = new Track(0.8, Seeds.Of("lose_cry"));
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.75,
            Pitch = Sweep.Through((0, 330), (0.15, 350), (0.75, 220)),
            VibratoRate = 5,
            VibratoSemitones = 0.4,
            Envelope = Envelope.Adsr(0.04, 0.1, 0.8, 0.3),
            Formants = Patches.Vowel(Patches.VowelA, Patches.VowelO, 0.6, 1.15),
        });
        return track.ToEffect("lose_cry");
    }

    /// <summary>Quiet: footsteps repeat quickly.</summary>
    public static AudioClip Step()
    {
        // The track is only 0.1 s long, and both layers finish by 0.06 s, so quick steps stay
        // separate.
        var track = new Track(0.1, Seeds.Of("step"));
        track.Add(Patches.Thump(140, 90, 0.06));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.045,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.04),
            Filters = [FilterStage.LowPass(500)],
            Gain = 0.4,
        });
        return track.ToEffect("step", peak: 0.45);
    }
}
