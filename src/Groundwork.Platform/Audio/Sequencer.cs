namespace Groundwork.Platform.Audio;

/// <summary>
/// A step sequencer for music made in code: notes and hits placed on a grid of steps at a
/// tempo, rendered into a clip. Rendered as a loop it repeats without a gap: tails of the last
/// notes ring on into the first bar, as they would when the piece repeats.
/// </summary>
public sealed class Sequencer
{
    private readonly List<(Instrument Instrument, int Step, float Steps, int Midi, float Velocity)> _notes = [];
    private readonly List<(AudioClip Clip, int Step, float Gain, float Pan)> _hits = [];

    /// <summary>An empty pattern of <paramref name="steps"/> steps at <paramref name="beatsPerMinute"/>, <paramref
    /// name="stepsPerBeat"/> steps a beat.</summary>
    public Sequencer(float beatsPerMinute, int steps, int stepsPerBeat = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(beatsPerMinute, 0);
        Steps = steps;
        // Whole frames per step, so every bar has the same length and the loop lands exactly.
        FramesPerStep = (int)MathF.Round(Synth.SampleRate * 60f / beatsPerMinute / stepsPerBeat);
    }

    /// <summary>Steps in the pattern.</summary>
    public int Steps { get; }
    /// <summary>Frames one step lasts.</summary>
    public int FramesPerStep { get; }
    /// <summary>Seconds one step lasts.</summary>
    public float StepSeconds => FramesPerStep / (float)Synth.SampleRate;
    /// <summary>Seconds the whole pattern lasts.</summary>
    public float Length => Steps * StepSeconds;

    /// <summary>A note starting at <paramref name="step"/> and held for <paramref name="lengthInSteps"/> steps.</summary>
    public Sequencer Note(Instrument instrument, int step, float lengthInSteps, int midiNote, float velocity = 1f)
    {
        _notes.Add((instrument, step, lengthInSteps, midiNote, velocity));
        return this;
    }

    /// <summary>
    /// Notes one after another from a list where each entry lasts <paramref name="stepsEach"/>
    /// steps; a negative entry is a rest.
    /// </summary>
    public Sequencer Phrase(Instrument instrument, int startStep, float stepsEach, params int[] midiNotes)
    {
        for (var i = 0; i < midiNotes.Length; i++)
            if (midiNotes[i] >= 0) Note(instrument, startStep + (int)(i * stepsEach), stepsEach, midiNotes[i]);
        return this;
    }

    /// <summary>A sample (drum hit) at a step, at <paramref name="pan"/> in a stereo render.</summary>
    public Sequencer Hit(AudioClip clip, int step, float gain = 1f, float pan = 0f)
    {
        _hits.Add((clip, step, gain, pan));
        return this;
    }

    /// <summary>
    /// Mixes the piece. A <paramref name="loop"/> is exactly <see cref="Steps"/> long with the
    /// last tails wrapped onto its start; otherwise the clip runs on until the last note dies.
    /// A <paramref name="stereo"/> render places every instrument and hit at its pan.
    /// </summary>
    public AudioClip Render(string name, bool loop = true, bool stereo = false)
    {
        var frames = Steps * FramesPerStep;
        if (!loop)
        {
            foreach (var n in _notes) frames = Math.Max(frames, (int)((n.Step + n.Steps) * FramesPerStep));
            foreach (var h in _hits) frames = Math.Max(frames, h.Step * FramesPerStep + h.Clip.FrameCount);
        }
        var buffer = new MixBuffer(frames, (Synth.SampleRate, stereo ? 2 : 1), wrap: loop);
        var rendered = new Dictionary<(Instrument, int, int), AudioClip>();
        foreach (var (instrument, step, steps, midi, velocity) in _notes)
        {
            var noteFrames = (int)(steps * FramesPerStep);
            if (!rendered.TryGetValue((instrument, midi, noteFrames), out var clip))
            {
                var seconds = noteFrames / (float)Synth.SampleRate;
                clip = stereo ? instrument.RenderStereo(midi, seconds) : instrument.Render(midi, seconds);
                rendered[(instrument, midi, noteFrames)] = clip;
            }
            buffer.AddAtFrame(clip, step * FramesPerStep, velocity);
        }
        var placed = new Dictionary<(AudioClip, float), AudioClip>();
        foreach (var (clip, step, gain, pan) in _hits)
        {
            var hit = clip;
            if (stereo && !placed.TryGetValue((clip, pan), out hit))
            {
                var samples = new float[clip.FrameCount * 2];
                Instrument.Place(clip.Samples, samples, pan);
                placed[(clip, pan)] = hit = new AudioClip(clip.Name, samples, clip.SampleRate, 2);
            }
            buffer.AddAtFrame(hit!, step * FramesPerStep, gain);
        }
        return buffer.ToClip(name);
    }
}
