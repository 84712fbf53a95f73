/*
 * Holds, for each layer of the controller, a current state with its running time and, during a
 * fade, a next state with its own. Each frame Update picks the time step and calls Advance, which
 * per layer looks for a transition, moves the times on, ends a finished fade and writes the pose
 * through Apply and Sample. Play and CrossFade change the same per-layer records from outside, so
 * a call between frames affects the next Advance. Nearly every entry point goes through
 * EnsureBuilt, which makes these records on first use and again when a different controller is
 * set.
 */
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora.Engine.Animation;

/// <summary>
/// Plays the states of <see cref="controller"/> on its element's tree. Each layer is in one state;
/// <see cref="Play"/> switches at once, <see cref="CrossFade"/> blends into the new state over fixed
/// seconds, during which the layer's current state is still the old one and its next state the new
/// one. Transitions are taken on bool and trigger parameters. Time is scaled game time unless
/// <see cref="updateMode"/> says otherwise, so a paused game's animations stand still.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bools and triggers share this table; a trigger differs only in being set back to false by
    /// the transition that uses it.
    /// </summary>
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private LayerRuntime[] _layers = [];
    /// <summary>
    /// The controller that the layers and parameters were built from; comparing it with the
    /// property is how a swap is noticed.
    /// </summary>
    private AnimatorController? _built;

    public AnimatorController? controller { get; set; }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Multiplies the time of every state.</summary>
    public float speed { get; set; } = 1f;

    public int layerCount => EnsureBuilt().Length;

    /// <summary>A stable 32-bit identifier of a name (FNV-1a over its UTF-16 units), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        // The multiplication must wrap at 32 bits, and the cast keeps the bits, so results can be
        // negative: an empty name gives 2166136261, returned as -2128831035.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    public void SetBool(string name, bool value)
    {
        // Must come before the write: a build clears the table and loads the defaults, so a value
        // stored earlier would be lost.
        EnsureBuilt();
        _parameters[name] = value;
    }

    public bool GetBool(string name)
    {
        EnsureBuilt();
        // A name that was never declared or set reads as false, so a condition that wants false on
        // it holds.
        return _parameters.TryGetValue(name, out var value) && value;
    }

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Switches the layer to the state at once ("State" or "Layer.State"; layer -1: the layer that has it).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var (runtime, state) = Find(stateName, layer);
        runtime.Current = state;
        // Turns a fraction into seconds: 0.5 of a 2 second clip starts at 1 second. A state of
        // zero length starts at 0.
        runtime.CurrentTime = normalizedTime * LengthOf(state);
        runtime.Next = null;
        // Writes the pose now, so the new state shows without waiting for the next Advance.
        Apply(runtime);
    }

    /// <summary>Blends into the state over <paramref name="seconds"/> of the animator's time.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        var (runtime, state) = Find(stateName, layer);
        // Without a current state there is nothing to blend from, and a duration of zero must not
        // reach the division in Apply.
        if (seconds <= 0 || runtime.Current is null)
        {
            Play(stateName, layer);
            return;
        }
        // A fade already under way is replaced: its target is dropped and the new blend starts
        // again from the current state. The pose changes only at the next Advance.
        runtime.Next = state;
        runtime.NextTime = 0;
        runtime.FadeDuration = seconds;
        runtime.FadeElapsed = 0;
    }

    /// <summary>The same as <see cref="CrossFade"/>: fades here are always measured in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1) => CrossFade(stateName, seconds, layer);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var runtime = Layer(layer);
        return Info(runtime, runtime.Current, runtime.CurrentTime);
    }

    /// <summary>The state being faded into; a default value outside a fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var runtime = Layer(layer);
        return runtime.Next is null ? default : Info(runtime, runtime.Next, runtime.NextTime);
    }

    public bool IsInTransition(int layer) => Layer(layer).Next is not null;

    /// <summary>Whether a frame may change what it shows: a blend under way, or a state whose clip loops or has not reached its end.</summary>
    internal bool IsMoving
    {
        get
        {
            if (speed == 0)
                return false;
            foreach (var runtime in EnsureBuilt())
            {
                if (runtime.Next is not null)
                    return true;
                if (runtime.Current is { } state && state.speed != 0)
                {
                    var length = LengthOf(state);
                    // A looping clip moves for as long as it has any length; anything else moves
                    // until its time reaches the end. States without a clip count by their own
                    // length.
                    if ((state.clip?.loop ?? false) ? length > 0 : runtime.CurrentTime < length)
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds now (the loop does this every frame).</summary>
    public void Advance(float deltaTime)
    {
        foreach (var runtime in EnsureBuilt())
        {
            // A layer in a fade takes no transition until the fade ends. One taken here receives
            // this call's time step below, so its state does not wait a frame at 0.
            if (runtime.Next is null)
                TakeTransition(runtime);
            var dt = deltaTime * speed;
            if (runtime.Current is not null)
                runtime.CurrentTime += dt * runtime.Current.speed;
            if (runtime.Next is not null)
            {
                runtime.NextTime += dt * runtime.Next.speed;
                // The fade runs on the animator's speed but not on the state's, so a slow state
                // still blends in over the given seconds.
                runtime.FadeElapsed += dt;
                if (runtime.FadeElapsed >= runtime.FadeDuration)
                {
                    // The new state keeps the time it gathered while fading in, so its clip runs
                    // on without a jump.
                    runtime.Current = runtime.Next;
                    runtime.CurrentTime = runtime.NextTime;
                    runtime.Next = null;
                }
            }
            Apply(runtime);
        }
    }

    protected override void Awake() => EnsureBuilt();

    protected override void Update()
    {
        var dt = updateMode == AnimatorUpdateMode.UnscaledTime ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        Advance(dt);
    }

    private LayerRuntime[] EnsureBuilt()
    {
        // Runtime state is kept while the controller stays the same. Setting another one discards
        // running states, fades and parameter values.
        if (_built == controller && (_layers.Length > 0 || controller is null))
            return _layers;
        _built = controller;
        _parameters.Clear();
        if (controller is null)
        {
            _layers = [];
            return _layers;
        }
        foreach (var parameter in controller.parameters)
            _parameters[parameter.name] = parameter.defaultBool;
        _layers = new LayerRuntime[controller.layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = controller.layers[i];
            // An empty default name means the first state. If no state is found the layer has no
            // current one, and it stays idle until Play or CrossFade gives it one.
            var start = layer.defaultState.Length > 0 ? layer.FindState(layer.defaultState) : layer.states.FirstOrDefault();
            _layers[i] = new LayerRuntime(layer) { Current = start };
        }
        return _layers;
    }

    private LayerRuntime Layer(int index)
    {
        var layers = EnsureBuilt();
        if (index < 0 || index >= layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"Animator on '{gameObject.path}' has {layers.Length} layers; there is no layer {index}.");
        return layers[index];
    }

    private (LayerRuntime Runtime, AnimatorState State) Find(string stateName, int layer)
    {
        var layers = EnsureBuilt();
        for (var i = 0; i < layers.Length; i++)
        {
            // Any negative layer searches them all in order, and the first that has the state
            // wins.
            if (layer >= 0 && i != layer)
                continue;
            var runtime = layers[i];
            // Strips the prefix only if it is this layer's own name: in a layer "Base",
            // "Base.Idle" becomes "Idle", while other layers look up the whole text.
            var shortName = stateName.StartsWith(runtime.Layer.name + ".", StringComparison.Ordinal) ? stateName[(runtime.Layer.name.Length + 1)..] : stateName;
            var state = runtime.Layer.FindState(shortName);
            if (state is not null)
                return (runtime, state);
        }
        throw new ArgumentException($"Animator on '{gameObject.path}' has no state '{stateName}'{(layer >= 0 ? $" in layer {layer}" : "")}.", nameof(stateName));
    }

    /// <summary>
    /// A clip's length wins over the state's own. It is worked out from all keys on each call, so
    /// edited keys count at once.
    /// </summary>
    private static float LengthOf(AnimatorState state) => state.clip?.length ?? state.length;

    private static AnimatorStateInfo Info(LayerRuntime runtime, AnimatorState? state, float time)
    {
        if (state is null)
            return default;
        var length = LengthOf(state);
        var layerName = runtime.Layer.name;
        // The normalized time is not wrapped: 3 seconds into a looping 2 second clip reads 1.5. A
        // state of zero length reads 1, as finished.
        return new AnimatorStateInfo(layerName, state.name, StringToHash(layerName + "." + state.name), StringToHash(state.name),
            length, length > 0 ? time / length : 1f, state.speed, state.clip?.loop ?? false);
    }

    /// <summary>
    /// Starts the first transition in list order that fits, so the order in the layer is the
    /// priority.
    /// </summary>
    private void TakeTransition(LayerRuntime runtime)
    {
        if (runtime.Current is null)
            return;
        foreach (var transition in runtime.Layer.transitions)
        {
            if (!transition.IsFromAny && transition.from != runtime.Current.name)
                continue;
            // Without this, a transition from any state would restart its own target for as long
            // as its conditions hold.
            if (transition.IsFromAny && transition.to == runtime.Current.name)
                continue;
            // With neither a condition nor an exit time, it would otherwise count as met on every
            // call.
            if (transition.conditions.Count == 0 && !transition.hasExitTime)
                continue;
            var met = true;
            foreach (var condition in transition.conditions)
            {
                if (GetBool(condition.parameter) != condition.value)
                {
                    met = false;
                    break;
                }
            }
            if (met && transition.hasExitTime)
            {
                var length = LengthOf(runtime.Current);
                // The exit time is a fraction of the length: 0.75 of a 2 second state is reached
                // at 1.5 seconds. Since time is not wrapped, it stays reached in later loops.
                met = length <= 0 || runtime.CurrentTime / length >= transition.exitTime;
            }
            if (!met)
                continue;
            // Triggers are spent only once the whole transition is met, so a partly met one leaves
            // them set. Plain bools keep their value.
            foreach (var condition in transition.conditions)
            {
                if (IsTrigger(condition.parameter))
                    _parameters[condition.parameter] = false;
            }
            var target = runtime.Layer.FindState(transition.to);
            if (target is null)
                continue;
            // Switching directly here keeps the fade duration above zero whenever a next state is
            // set, which the division in Apply relies on.
            if (transition.duration <= 0)
            {
                runtime.Current = target;
                runtime.CurrentTime = 0;
            }
            else
            {
                runtime.Next = target;
                runtime.NextTime = 0;
                runtime.FadeDuration = transition.duration;
                runtime.FadeElapsed = 0;
            }
            return;
        }
    }

    private bool IsTrigger(string name) => controller?.parameters.Find(p => p.name == name)?.type == AnimatorParameterType.Trigger;

    /// <summary>
    /// The order matters: the current state is written at full weight, then the next one over it
    /// with its share of the fade, such as 0.25 after 0.125 of 0.5 seconds.
    /// </summary>
    private void Apply(LayerRuntime runtime)
    {
        if (runtime.Current?.clip is { } current)
            Sample(current, runtime.CurrentTime, 1f);
        if (runtime.Next?.clip is { } next)
            Sample(next, runtime.NextTime, Math.Clamp(runtime.FadeElapsed / runtime.FadeDuration, 0f, 1f));
    }

    private void Sample(AnimationClip clip, float time, float weight)
    {
        var length = clip.length;
        // Wraps only the sampled time, so 5 seconds in a 2 second clip samples at 1; the layer's
        // own time keeps growing. A clip that does not loop passes its time on even beyond the
        // end.
        if (clip.loop && length > 0)
            time %= length;
        foreach (var track in clip.tracks)
        {
            if (track.keys.Count == 0)
                continue;
            // The element is looked up on every sample, and a track whose element is not found is
            // skipped while the others still play.
            var target = track.path.Length == 0 ? transform : transform.Find(track.path);
            if (target is null)
                continue;
            ClipSampler.Apply(target, track, time, weight);
        }
    }

    private sealed class LayerRuntime(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState? Current;
        public float CurrentTime;
        public AnimatorState? Next;
        public float NextTime;
        /// <summary>
        /// This and the elapsed time have meaning only while a next state is set.
        /// </summary>
        public float FadeDuration;
        public float FadeElapsed;
    }
}
