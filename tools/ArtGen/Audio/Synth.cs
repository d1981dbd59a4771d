/*
 * Synthesises five sounds as mono float buffers and packs each into the bytes of a WAV file. Jobs
 * pairs an output name with a delegate that runs one cue builder and passes its samples to Wav.
 * Click fills its buffer directly, while the other builders let Note, and in Bgm the drum methods,
 * add samples on top of what the buffer already holds. Master runs last, on the finished sum.
 * Times stay in seconds and pitches in MIDI numbers until the low-level methods turn them into
 * sample indexes and hertz. Drum noise comes from one generator with a fixed seed, so it repeats
 * from run to run.
 */
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Audio;

/// <summary>The game's sounds, synthesised note by note into 16-bit PCM WAV files.</summary>
public static class Synth
{
    /// <summary>
    /// Samples per second. Buffer lengths, note positions and the WAV header all derive from it, so
    /// changing it alters resolution and file size but not pitch or tempo.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>
    /// The lambdas put off the synthesis until a job's Make is called, so listing the jobs costs
    /// almost nothing.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("Audio/Click", () => Wav(Click()));
        yield return new Job("Audio/WakeUp", () => Wav(WakeUp()));
        yield return new Job("Audio/Victory", () => Wav(Victory()));
        yield return new Job("Audio/Bgm", () => Wav(Bgm()));
        yield return new Job("Audio/Ending", () => Wav(Ending()));
    }

    public static byte[] Wav(float[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // Two bytes per mono sample: 100 samples give 200 data bytes, a RIFF size of 236 and a
        // 244-byte file, because the RIFF size leaves out its own first 8 bytes.
        int dataLen = samples.Length * 2;
        w.Write("RIFF"u8.ToArray()); w.Write(36 + dataLen); w.Write("WAVE"u8.ToArray());
        // The casts to short choose the two-byte overload of Write; without them these fields
        // would take four bytes and shift the rest of the header. In order: chunk size, PCM, one
        // channel, sample rate, bytes per second, bytes per frame, bits per sample.
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(dataLen);
        // Clamping before the cast makes a sample beyond full scale saturate instead of wrapping
        // to the opposite sign. After Master the peak is about 0.9 * 32767 = 29490.
        foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Equal temperament around A4: 69 gives 440 Hz, 81 gives 880 Hz, and each semitone multiplies
    /// by the twelfth root of two.
    /// </summary>
    private static float Freq(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>Adds a note into the buffer; with wrap the tail folds back to the start (for loops).</summary>
    private static void Note(float[] buf, float start, float dur, int midi, float vol, Func<float, float, float> osc, float attack = 0.005f, float release = 0.15f, bool wrap = false)
    {
        float f = Freq(midi);
        int i0 = (int)(start * Rate);
        // The release comes after dur, so a note sounds for dur + release seconds in all, and a
        // cue without wrap needs room for both.
        int n = (int)((dur + release) * Rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // Linear rise, flat hold, linear fall. With attack 0.01, dur 0.3 and release 0.2 the
            // level reaches 1 at 0.01 s, holds until 0.3 s and is halfway down at 0.4 s. The ramps
            // avoid clicks at both ends.
            float env = t < attack ? t / attack : t < dur ? 1 : MathF.Max(0, 1 - (t - dur) / release);
            int idx = i0 + i;
            // In a 64 s loop, a note at 63.75 s lasting 0.43 s puts its final 0.18 s at the start
            // of the buffer. Without wrap those samples are dropped. The start time must not be
            // negative in either case.
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            buf[idx] += osc(t, f) * env * vol;
        }
    }

    private static float Sine(float t, float f) => MathF.Sin(2 * MathF.PI * f * t);

    /// <summary>
    /// The overtones fade faster than the fundamental, so the strike is bright and the tail nearly
    /// a pure sine. The factor 2.01 keeps the second partial slightly out of tune, which gives the
    /// metallic beating.
    /// </summary>
    private static float Bell(float t, float f) => (MathF.Sin(2 * MathF.PI * f * t) + 0.35f * MathF.Sin(2 * MathF.PI * f * 2.01f * t) * MathF.Exp(-t * 6) + 0.15f * MathF.Sin(2 * MathF.PI * f * 3f * t) * MathF.Exp(-t * 10)) * MathF.Exp(-t * 3.2f);

    private static float Pluck(float t, float f) => (MathF.Sin(2 * MathF.PI * f * t) + 0.5f * MathF.Sin(4 * MathF.PI * f * t) * MathF.Exp(-t * 8)) * MathF.Exp(-t * 5);

    /// <summary>
    /// Has the slowest decay of the three struck voices (1.6 against 3.2 for Bell and 5 for Pluck),
    /// which suits held chords.
    /// </summary>
    private static float Keys(float t, float f) => (MathF.Sin(2 * MathF.PI * f * t) + 0.25f * MathF.Sin(2 * MathF.PI * f * 2 * t) + 0.1f * MathF.Sin(2 * MathF.PI * f * 3 * t)) * MathF.Exp(-t * 1.6f);

    private static float Lead(float t, float f)
    {
        // a soft pulse: a few odd harmonics with a gentle vibrato
        float v = 1 + 0.004f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t * 3);
        float ph = 2 * MathF.PI * f * v * t;
        return 0.8f * MathF.Sin(ph) + 0.22f * MathF.Sin(3 * ph) + 0.08f * MathF.Sin(5 * ph);
    }

    /// <summary>
    /// Tanh bends loud sums smoothly towards ±0.9 where a hard limit would distort, so overlapping
    /// notes need no headroom of their own. It overwrites buf and returns the same array, so it
    /// should run once, after the last note is added.
    /// </summary>
    private static float[] Master(float[] buf, float gain)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * gain) * 0.9f;
        return buf;
    }

    public static float[] Click()
    {
        var buf = new float[(int)(0.09f * Rate)];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 1400 - 6000 * t;
            // Fades in over 1.5 ms and out over the last 10 ms; the factor is exactly 0 on the
            // last sample, so playback doesn't stop on a step.
            float fade = MathF.Min(1, t / 0.0015f) * MathF.Min(1, (buf.Length - 1 - i) / (0.01f * Rate));
            buf[i] = MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t * 55) * 0.8f * fade;
        }
        return Master(buf, 1.1f);
    }

    public static float[] WakeUp()
    {
        var buf = new float[(int)(0.75f * Rate)];
        int[] notes = [72, 76, 79, 84];
        // The last note starts at 0.21 s and ends at 0.21 + 0.08 + 0.35 = 0.64 s, inside the 0.75
        // s buffer.
        for (int i = 0; i < notes.Length; i++) Note(buf, i * 0.07f, 0.08f, notes[i], 0.35f, Bell, 0.002f, 0.35f);
        return Master(buf, 1.2f);
    }

    public static float[] Victory()
    {
        // The longest tail belongs to the final chord: 1.08 + 0.9 + 0.6 = 2.58 s. Lengthening it
        // means lengthening the buffer, or Note cuts it off.
        var buf = new float[(int)(2.6f * Rate)];
        var seq = new (float t, float d, int n)[] { (0, 0.12f, 72), (0.14f, 0.12f, 76), (0.28f, 0.12f, 79), (0.42f, 0.3f, 84), (0.8f, 0.12f, 81), (0.94f, 0.12f, 84), (1.08f, 0.9f, 88) };
        foreach (var (t, d, n) in seq)
        {
            Note(buf, t, d, n, 0.28f, Lead, 0.01f, 0.25f);
            Note(buf, t, d, n + 12, 0.08f, Bell, 0.002f, 0.3f);
        }
        foreach (var n in new[] { 60, 64, 67, 72 }) Note(buf, 1.08f, 0.9f, n, 0.12f, Keys, 0.01f, 0.6f);
        Note(buf, 0.42f, 0.3f, 48, 0.3f, Pluck, 0.005f, 0.2f);
        Note(buf, 1.08f, 0.9f, 48, 0.3f, Pluck, 0.005f, 0.5f);
        // a sparkle on top
        for (int i = 0; i < 6; i++) Note(buf, 1.1f + i * 0.08f, 0.05f, 96 + i % 3 * 2, 0.05f, Bell, 0.001f, 0.3f);
        return Master(buf, 1.3f);
    }

    /// <summary>A cheerful loop: 32 bars at 120 bpm (64 s), every tail wrapped to the start so it loops without a seam.</summary>
    public static float[] Bgm()
    {
        const float beat = 0.5f, bar = 2f;
        const int bars = 32;
        // A whole number of bars, so a wrapped tail falls on the beat when the loop restarts.
        var buf = new float[(int)(bars * bar * Rate)];
        // C – G – Am – F, then F – G – Em – Am for the bridge
        int[][] verse = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        int[][] bridge = [[53, 57, 60], [55, 59, 62], [52, 55, 59], [57, 60, 64]];
        // melody phrases in scale steps of C major (0 = C5), one per two bars; -99 = rest
        int[] scale = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16];
        int[][] phraseA =
        [
            [4, 4, 5, 4, 2, -99, 0, 2], [4, -99, 4, 2, 1, -99, -99, -99],
            [5, 5, 4, 2, 0, -99, 2, 4], [5, 4, 2, 1, 0, -99, -99, -99],
        ];
        int[][] phraseB =
        [
            [7, -99, 6, 5, 4, -99, 5, 6], [7, 8, 7, 5, 4, -99, -99, -99],
            [3, 4, 5, 4, 3, 2, 1, 2], [4, -99, 2, -99, 4, -99, -99, -99],
        ];
        // One generator feeds every snare and hat in turn. Adding, removing or reordering a drum
        // call shifts the noise of all the later ones and so changes the file's bytes.
        var rng = new Rng(2024);
        for (int b = 0; b < bars; b++)
        {
            float t0 = b * bar;
            int section = b / 8; // A A' B A''
            var chord = section == 2 ? bridge[b % 4] : verse[b % 4];
            // keys: off-beat chord stabs
            for (int q = 0; q < 4; q++)
                foreach (var n in chord) Note(buf, t0 + q * beat + beat * 0.5f, 0.18f, n, 0.055f, Keys, 0.004f, 0.25f, true);
            // bass: root on beats, a fifth in between
            int root = chord[0] - 24;
            for (int q = 0; q < 4; q++) Note(buf, t0 + q * beat, 0.3f, q % 2 == 0 ? root : root + 7, 0.22f, Pluck, 0.003f, 0.12f, true);
            // drums
            for (int q = 0; q < 4; q++)
            {
                float tq = t0 + q * beat;
                if (q % 2 == 0) Kick(buf, tq);
                else Snare(buf, tq, rng);
                Hat(buf, tq + beat * 0.5f, rng, 0.05f);
                if (section >= 1) Hat(buf, tq, rng, 0.025f);
            }
            // melody: two bars per phrase line
            var phrase = section == 2 ? phraseB : phraseA;
            var line = phrase[(b / 2) % 4];
            int half = b % 2;
            for (int i = 0; i < 4; i++)
            {
                int step = line[half * 4 + i];
                if (step == -99) continue;
                int midi = 72 + scale[Math.Clamp(step, 0, scale.Length - 1)] - (section == 3 ? 0 : 0);
                float dur = beat * 0.9f;
                // A note followed by a rest rings on into it, 0.85 s instead of 0.45 s. The test i
                // < 3 keeps the look-ahead within this bar, so a note on the fourth beat stays
                // short.
                if (i < 3 && line[half * 4 + i + 1] == -99) dur = beat * 1.7f;
                Note(buf, t0 + i * beat, dur, midi, section == 1 ? 0.15f : 0.13f, Lead, 0.01f, 0.2f, true);
                if (section == 3) Note(buf, t0 + i * beat, dur * 0.6f, midi + 12, 0.04f, Bell, 0.002f, 0.3f, true);
            }
            // a twinkle every four bars
            if (b % 4 == 3) for (int i = 0; i < 4; i++) Note(buf, t0 + 1.5f + i * 0.1f, 0.05f, 96 - i * 3, 0.035f, Bell, 0.001f, 0.3f, true);
        }
        return Master(buf, 1.25f);
    }

    /// <summary>
    /// The ending's cue: the home theme's first phrase slowed to 80 bpm on music-box bells over held piano
    /// chords, without drums, rising to the bridge's chords at the end; 16 bars (48 s), looping.
    /// </summary>
    public static float[] Ending()
    {
        const float beat = 0.75f, bar = 3f;
        const int bars = 16;
        var buf = new float[(int)(bars * bar * Rate)];
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        int[][] last = [[53, 57, 60], [55, 59, 62], [52, 55, 59], [60, 64, 67]];
        int[] scale = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16];
        int[][] phrase =
        [
            [4, 4, 5, 4, 2, -99, 0, 2], [4, -99, 4, 2, 1, -99, -99, -99],
            [5, 5, 4, 2, 0, -99, 2, 4], [5, 4, 2, 1, 0, -99, -99, -99],
        ];
        for (int b = 0; b < bars; b++)
        {
            float t0 = b * bar;
            // The last four bars swap the bridge's closing A minor for C major, so the cue comes
            // to rest on its home chord before looping.
            var chord = b >= 12 ? last[b % 4] : chords[b % 4];
            // Sounds for 2.85 + 0.8 = 3.65 s in a 3 s bar, so each chord overlaps the next and the
            // last one folds onto the first.
            foreach (var n in chord) Note(buf, t0, bar * 0.95f, n, 0.07f, Keys, 0.02f, 0.8f, true);
            Note(buf, t0, bar * 0.9f, chord[0] - 24, 0.16f, Pluck, 0.01f, 0.6f, true);
            Note(buf, t0 + (2 * beat), beat, chord[0] - 17, 0.1f, Pluck, 0.01f, 0.4f, true);
            var line = phrase[(b / 2) % 4];
            int half = b % 2;
            for (int i = 0; i < 4; i++)
            {
                int step = line[half * 4 + i];
                if (step == -99) continue;
                // The step indexes scale without clamping, so a phrase entry must be -99 or lie
                // between 0 and 9.
                int midi = 72 + scale[step];
                Note(buf, t0 + i * beat, beat * 0.9f, midi, 0.16f, Bell, 0.002f, 0.5f, true);
                Note(buf, t0 + i * beat, beat * 0.6f, midi + 12, 0.03f, Bell, 0.002f, 0.4f, true);
            }
        }
        return Master(buf, 1.2f);
    }

    private static void Kick(float[] buf, float t)
    {
        int i0 = (int)(t * Rate);
        int n = (int)(0.25f * Rate);
        float ph = 0;
        for (int i = 0; i < n; i++)
        {
            float tt = i / (float)Rate;
            float f = 45 + 110 * MathF.Exp(-tt * 30);
            // Phase is accumulated because the pitch drops from 155 Hz towards 45 Hz; adding each
            // sample's own increment keeps the sweep smooth and true to f.
            ph += 2 * MathF.PI * f / Rate;
            buf[(i0 + i) % buf.Length] += MathF.Sin(ph) * MathF.Exp(-tt * 14) * 0.38f;
        }
    }

    private static void Snare(float[] buf, float t, Rng rng)
    {
        int i0 = (int)(t * Rate);
        int n = (int)(0.16f * Rate);
        for (int i = 0; i < n; i++)
        {
            float tt = i / (float)Rate;
            // Draws one value per sample, so the snare's length also decides where the next drum's
            // noise begins.
            float noise = rng.F(-1, 1);
            buf[(i0 + i) % buf.Length] += (noise * 0.6f + MathF.Sin(2 * MathF.PI * 190 * tt) * 0.4f) * MathF.Exp(-tt * 26) * 0.16f;
        }
    }

    private static void Hat(float[] buf, float t, Rng rng, float vol)
    {
        int i0 = (int)(t * Rate);
        int n = (int)(0.04f * Rate);
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            float tt = i / (float)Rate;
            float noise = rng.F(-1, 1);
            // The difference between neighbouring samples cancels slow movement and keeps the
            // hiss.
            float hp = noise - prev; // crude high-pass
            prev = noise;
            buf[(i0 + i) % buf.Length] += hp * MathF.Exp(-tt * 90) * vol;
        }
    }
}
