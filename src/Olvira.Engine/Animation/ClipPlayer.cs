/*
 * Advances the animation states of one object and writes their weighted mix to the transforms of
 * it and its children. Play and CrossFade only set state weights and targets; Update then moves
 * the time, blends through Apply and halts finished states, in that order. Each pair of transform
 * and channel owns one index, shared by the channel list and the three sum arrays. States cache
 * the indices of their bindings, so entries in the channel list must keep their place.
 */
using System.Numerics;

namespace Olvira.Engine.Animation;

/// <summary>The states of one animated object and the blending of their poses into its transforms.</summary>
internal sealed class ClipPlayer
{
    private readonly GameObject owner;
    private readonly List<AnimationState> states = new();
    private readonly Dictionary<string, AnimationState> byName = new();
    /// <summary>
    /// Grows by appending only, because the maps cached on the states hold indices into it.
    /// </summary>
    private readonly List<(Transform? Target, ClipChannel Channel)> channels = new();
    /// <summary>
    /// Old values stay here and in rotationSums between frames; only weightSums is cleared, and a
    /// zero weight tells Accumulate to overwrite them.
    /// </summary>
    private Vector3[] vectorSums = Array.Empty<Vector3>();
    private Quaternion[] rotationSums = Array.Empty<Quaternion>();
    private float[] weightSums = Array.Empty<float>();

    public ClipPlayer(GameObject owner) => this.owner = owner;

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Multiplies the speed of every state (an animator's speed).</summary>
    public float SpeedScale { get; set; } = 1f;

    public AnimationState Add(AnimationClip clip, string name)
    {
        var state = new AnimationState(name, clip);
        // A reused name replaces the old state in both collections, so the list never holds two
        // states of one name.
        if (byName.TryGetValue(name, out var old)) states.Remove(old);
        byName[name] = state;
        states.Add(state);
        return state;
    }

    public AnimationState? Get(string name) => byName.GetValueOrDefault(name);

    public bool IsPlaying(string name) => byName.TryGetValue(name, out var s) && s.Enabled;

    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>Plays the state alone at full weight; a state already playing keeps its time.</summary>
    public bool Play(string name)
    {
        // An unknown name returns before any other state is halted, so the current animation goes
        // on.
        if (!Find(name, out var target)) return false;
        foreach (var s in states) if (s != target) s.Halt();
        if (!target.Enabled) target.Start();
        target.Weight = target.TargetWeight = 1f;
        // Drops a fade still in progress, which would otherwise go on changing the weight just
        // set.
        target.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades the state in and every other one out over <paramref name="fadeLength"/> seconds.</summary>
    public bool CrossFade(string name, float fadeLength)
    {
        if (fadeLength <= 0f) return Play(name);
        if (!Find(name, out var target)) return false;
        // A fade of 0.25 seconds gives a rate of 4.
        float rate = 1f / fadeLength;
        foreach (var s in states)
        {
            if (s == target || !s.Enabled) continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
        }
        // The weight is zeroed after Start so that a fresh state fades in from nothing; one
        // already playing keeps its time and fades on from its present weight.
        if (!target.Enabled) { target.Start(); target.Weight = 0f; }
        target.TargetWeight = 1f;
        target.FadeRate = target.Weight < 1f ? rate : 0f;
        return true;
    }

    public void Stop()
    {
        foreach (var s in states) s.Halt();
    }

    public void Stop(string name)
    {
        if (byName.TryGetValue(name, out var s)) s.Halt();
    }

    public void Rewind(string name)
    {
        // A state that runs backwards begins at its end.
        if (byName.TryGetValue(name, out var s)) s.Time = s.Speed < 0f ? s.Length : 0f;
    }

    /// <summary>Called once per frame: moves every playing state, then writes the blended pose.</summary>
    public void Update(float dt)
    {
        // Indexing instead of foreach keeps the loop from throwing if the state list changes while
        // a state advances.
        for (int i = 0; i < states.Count; i++)
            if (states[i].Enabled) states[i].Advance(dt * SpeedScale, owner);
        Apply();
        // Finished states are halted only after Apply, which skips disabled states; halting them
        // earlier would lose their final pose.
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.Enabled && s.FinishPending) s.Halt();
        }
    }

    private bool Find(string name, out AnimationState state)
    {
        // On false the state is null despite its type, so callers must return at once.
        if (byName.TryGetValue(name, out state!)) return true;
        owner.World.Log.Warning($"{owner.Name}: no animation state '{name}'.");
        return false;
    }

    private void Apply()
    {
        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            // Cleared once, at the first state that contributes; with none, the method returns and
            // the transforms keep their values.
            if (!any) { Array.Clear(weightSums); any = true; }
            Accumulate(s);
        }
        if (!any) return;
        for (int c = 0; c < channels.Count; c++)
        {
            // Zero means that no contributing state drove this channel in this frame, so its
            // transform is left alone.
            float w = weightSums[c];
            var target = channels[c].Target;
            if (w <= 0f || target == null) continue;
            switch (channels[c].Channel)
            {
                case ClipChannel.Position: target.LocalPosition = Blend(vectorSums[c], w, target.LocalPosition); break;
                case ClipChannel.Scale: target.LocalScale = Blend(vectorSums[c], w, target.LocalScale); break;
                default:
                    var current = target.LocalRotation;
                    var sum = rotationSums[c];
                    // The current rotation fills the missing weight, as in Blend. Normalizing then
                    // stands in for the division by the total weight.
                    if (w < 1f) sum += Align(current, sum) * (1f - w);
                    target.LocalRotation = Quaternion.Normalize(sum);
                    break;
            }
        }
    }

    /// <summary>
    /// Weights short of 1 are topped up from the current value: 8 at weight 0.25 over a current 4
    /// gives 2 + 4 * 0.75 = 5. Larger totals are averaged: 8 at weight 1 and 2 at weight 0.5 give 9
    /// / 1.5 = 6.
    /// </summary>
    private static Vector3 Blend(Vector3 sum, float weight, Vector3 current) =>
        weight >= 1f ? sum / weight : sum + current * (1f - weight);

    private void Accumulate(AnimationState state)
    {
        var bindings = state.Clip.Bindings;
        // Bound on the first frame the state contributes, then reused. The map runs parallel to
        // the clip's bindings, so their order and count must not change afterwards.
        var map = state.ChannelOfBinding ??= Bind(state.Clip);
        float t = state.SampleTime;
        float w = state.Weight;
        for (int b = 0; b < bindings.Count; b++)
        {
            int c = map[b];
            if (c < 0) continue;
            var binding = bindings[b];
            // The exact comparison holds because sums start from a cleared 0 and Apply lets only
            // positive weights through.
            bool first = weightSums[c] == 0f;
            if (binding.Channel == ClipChannel.Rotation)
            {
                var q = binding.SampleRotation(t);
                if (first) rotationSums[c] = q * w;
                else rotationSums[c] += Align(rotationSums[c], q) * w;
            }
            else
            {
                var v = binding.SampleVector(t) * w;
                vectorSums[c] = first ? v : vectorSums[c] + v;
            }
            weightSums[c] += w;
        }
    }

    // Keeps blended quaternions in one hemisphere so they do not cancel out.
    private static Quaternion Align(Quaternion reference, Quaternion q) => Quaternion.Dot(reference, q) < 0f ? -q : q;

    /// <summary>
    /// Resolves each binding to its channel index. A missing child gets -1 and one warning; it is
    /// not searched for again while the state keeps this map.
    /// </summary>
    private int[] Bind(AnimationClip clip)
    {
        var map = new int[clip.Bindings.Count];
        for (int b = 0; b < map.Length; b++)
        {
            var binding = clip.Bindings[b];
            // An empty path means the animated object itself.
            var target = binding.Path.Length == 0 ? owner.Transform : owner.Transform.Find(binding.Path);
            if (target == null)
            {
                owner.World.Log.Warning($"{owner.Name}: clip '{clip.Name}' animates a missing child '{binding.Path}'.");
                map[b] = -1;
                continue;
            }
            map[b] = ChannelIndex(target, binding.Channel);
        }
        return map;
    }

    /// <summary>
    /// Returns the existing index for a known transform and channel, which is how several states
    /// come to add into the same sum.
    /// </summary>
    private int ChannelIndex(Transform target, ClipChannel channel)
    {
        for (int i = 0; i < channels.Count; i++)
            if (channels[i].Target == target && channels[i].Channel == channel) return i;
        channels.Add((target, channel));
        // The three arrays grow together and may do so halfway through a blend; Resize keeps the
        // sums so far and zeroes the new slots. The first channel makes room for 4, the fifth for
        // 10.
        if (vectorSums.Length < channels.Count)
        {
            int size = Math.Max(4, channels.Count * 2);
            Array.Resize(ref vectorSums, size);
            Array.Resize(ref rotationSums, size);
            Array.Resize(ref weightSums, size);
        }
        return channels.Count - 1;
    }
}
