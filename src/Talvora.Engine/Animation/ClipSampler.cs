/*
 * Sets one animated property of an element to what its track holds at a given time. Apply picks
 * the key in force, handles sprite and active tracks as steps, and interpolates towards the next
 * key only for the numeric properties. The result is mixed into the element's current value, so at
 * partial weights the order of calls matters.
 */
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Animation;

/// <summary>Writes a track's value at a time onto an element, blended with what is there by a weight.</summary>
internal static class ClipSampler
{
    public static void Apply(RectTransform target, AnimationTrack track, float time, float weight)
    {
        var keys = track.keys;
        var index = 0;
        // Ends on the last key not later than time; before the first key, index stays 0 and that
        // key's value holds. Needs at least one key, in ascending time.
        while (index < keys.Count - 1 && keys[index + 1].time <= time)
            index++;
        var key = keys[index];
        // Steps cannot be mixed, so they take effect from half weight and return before
        // interpolation.
        switch (track.property)
        {
            case AnimatedProperty.Sprite:
                if (weight >= 0.5f && target.gameObject.GetComponent<Image>() is { } image)
                    image.sprite = key.sprite;
                return;
            case AnimatedProperty.Active:
                if (weight >= 0.5f)
                    target.gameObject.SetActive(key.value.X > 0.5f);
                return;
        }
        var value = key.value;
        // Keys at 1 s and 3 s sampled at 1.5 s give a quarter of the way; past the last key its
        // value holds.
        if (index < keys.Count - 1 && time > key.time)
        {
            var next = keys[index + 1];
            var span = next.time - key.time;
            value = span > 0 ? Vector4.Lerp(key.value, next.value, (time - key.time) / span) : next.value;
        }
        switch (track.property)
        {
            case AnimatedProperty.AnchoredPosition:
                target.anchoredPosition = Vector2.Lerp(target.anchoredPosition, new Vector2(value.X, value.Y), weight);
                break;
            case AnimatedProperty.Scale:
                var scale = target.localScale;
                target.localScale = new Vector3(Lerp(scale.X, value.X, weight), Lerp(scale.Y, value.Y, weight), scale.Z);
                break;
            case AnimatedProperty.Rotation:
                target.rotation = Lerp(target.rotation, value.X, weight);
                break;
            case AnimatedProperty.Alpha:
                // A CanvasGroup takes precedence; the Graphic's own alpha changes only without
                // one.
                if (target.gameObject.GetComponent<CanvasGroup>() is { } group)
                    group.alpha = Lerp(group.alpha, value.X, weight);
                else if (target.gameObject.GetComponent<Graphic>() is { } graphic)
                    graphic.SetAlpha(Lerp(graphic.color.a, value.X, weight));
                break;
            case AnimatedProperty.Color:
                if (target.gameObject.GetComponent<Graphic>() is { } tinted)
                    tinted.color = Color.Lerp(tinted.color, new Color(value.X, value.Y, value.Z, value.W), weight);
                break;
        }
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
