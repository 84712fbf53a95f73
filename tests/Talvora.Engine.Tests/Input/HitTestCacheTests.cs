/*
 * Puts the same points to two hit tests, Raycast, which uses kept rectangles, and RaycastUncached,
 * which walks the tree, and demands the same element from both. World is a random tree: a theory
 * run per seed draws named actions from Changes and checks points after each, most of them on the
 * element left in Touched. Screen is a small fixed layout: each entry of ScreenChanges is judged
 * against a grid of hits recorded just before it, so no other change can cover for a missed one.
 * Rectangles can only be out of date if they were taken before the change, which is why Screen is
 * primed first. The last test holds a destroyed element by a weak reference to see that the hit
 * test lets go of it.
 */
using System.Numerics;
using Talvora.Engine.Animation;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Input;

/// <summary>
/// The hit test keeps every element's canvas rectangle between changes. A change it does not hear
/// of sends a click to the wrong element, so a seeded tree is changed in every way that can move,
/// hide or reorder an element (directly, by layout groups, scroll areas and animation), and after
/// each change the kept rectangles must find what a fresh walk through the whole tree finds.
/// </summary>
public sealed class HitTestCacheTests
{
    private sealed class ClickCatcher : Component, IPointerClickHandler
    {
        /// <summary>
        /// Left empty because only the element found matters; a delivered click then changes
        /// nothing in the tree.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) { }
    }

    /// <summary>Catches the pointer by its own flag, which the hit test must read at the time.</summary>
    private sealed class Blocker : Component, IRaycastTarget
    {
        /// <summary>
        /// A plain field: writing it notifies nobody, so a kept copy of the answer would go stale
        /// unseen.
        /// </summary>
        public bool blocks = true;

        public bool raycastTarget => blocks;
    }

    /// <summary>Turns the pointer away from the lower half of the canvas while set.</summary>
    private sealed class LowerHalfFilter : Component, IRaycastFilter
    {
        public bool active = true;

        /// <summary>
        /// The answer depends on the point as well as the flag, so it cannot be stored per element:
        /// y = 959 is refused and y = 960 let through while active is set.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 canvasPoint) => !active || canvasPoint.Y >= 960;
    }

    /// <summary>Moves its element in its own Update for a few frames, as game code does.</summary>
    private sealed class Drifter : Component
    {
        private int _frames;

        protected override void Update()
        {
            transform.anchoredPosition += new Vector2(3, -2);
            // Three updates move the element by (9, -6) in all; then the component goes, which is
            // one more change that no test step made directly.
            if (++_frames == 3)
                Destroy(this);
        }
    }

    private sealed class World
    {
        public readonly HeadlessHost Host = new();
        public readonly Random Random;
        public readonly List<ScrollArea> Scrolls = [];
        public readonly List<HorizontalOrVerticalLayoutGroup> Groups = [];
        public readonly List<Animator> Animators = [];
        public readonly List<GameObject> Canvases = [];
        /// <summary>
        /// Numbers the names of new elements so that a failure message, which prints paths, can
        /// tell them apart.
        /// </summary>
        public int Made;
        /// <summary>
        /// The scene load waiting to be activated, or null. The "additive scene" change reads it to
        /// release that load before it starts another.
        /// </summary>
        public SceneOperation? Held;

        public World(int seed)
        {
            // The tree, the changes and the points all draw from this one generator, so a seed
            // replays the same run. Adding, removing or reordering a draw anywhere changes what
            // follows it for all seeds.
            Random = new Random(seed);
            for (var i = 0; i < 3; i++)
            {
                var canvas = new GameObject("Canvas" + i);
                // Gives the orders 0, 1 and -1, so the canvas made last is sorted lowest and
                // creation order alone cannot give the right answer.
                canvas.AddComponent<Canvas>().sortingOrder = i == 2 ? -1 : i;
                Canvases.Add(canvas);
            }
            // A root with an image but no canvas above it, so that both hit tests also meet a tree
            // outside the canvases.
            new GameObject("LooseRoot").AddComponent<Image>();
            // Parents are picked from the elements made so far, so the tree grows to uneven
            // depths, and elements may also land under the loose root.
            for (var i = 0; i < 220; i++)
                NewElement(Pick());
            for (var i = 0; i < 3; i++)
                NewScrollList(Canvases[Random.Next(Canvases.Count)], 12);
            for (var i = 0; i < 3; i++)
                NewRow(Pick());
            for (var i = 0; i < 6; i++)
                NewAnimated(Pick());
            Host.RunFrame();
        }

        /// <summary>
        /// Spreads a draw from 0 to 1 over the range: 0.25 between -100 and 100 gives -50. Rounding
        /// to float can reach max itself, so callers must accept both ends.
        /// </summary>
        public float Next(float min, float max) => min + (float)Random.NextDouble() * (max - min);

        public Vector2 NextVector(float min, float max) => new(Next(min, max), Next(min, max));

        /// <summary>
        /// Walks the living elements of the open scenes and the persistent one, hidden ones
        /// included. It is lazy, so a caller that means to change the tree has to copy the result
        /// first, as Pick does with ToList.
        /// </summary>
        public IEnumerable<GameObject> All()
        {
            var roots = new List<GameObject>();
            foreach (var scene in Host.Scenes.openScenes)
                roots.AddRange(scene.rootObjects);
            roots.AddRange(Host.Scenes.persistentScene.rootObjects);
            var stack = new Stack<GameObject>(roots);
            while (stack.Count > 0)
            {
                var element = stack.Pop();
                // Elements only marked for destruction are skipped as well, together with all
                // below them, so a later change does not work on something about to vanish.
                if (element.isDestroyed || element.isDestroyRequested)
                    continue;
                yield return element;
                foreach (var child in element.transform.children)
                    stack.Push(child.gameObject);
            }
        }

        /// <summary>The element last picked for a change: the points checked next lie on it.</summary>
        public GameObject? Touched;

        /// <summary>
        /// Picks evenly among living elements and records the choice in Touched. A change that
        /// picks twice leaves the second one there, so the element whose neighbourhood should be
        /// checked must be picked last.
        /// </summary>
        public GameObject Pick()
        {
            var all = All().ToList();
            Touched = all[Random.Next(all.Count)];
            return Touched;
        }

        public GameObject NewElement(GameObject parent)
        {
            var element = new GameObject("E" + Made++, parent);
            var t = element.transform;
            if (Random.Next(3) == 0)
            {
                // Stretched case: anchorMin stays within 0 to 0.5 and the added span within 0.5,
                // so anchorMax neither falls below it nor passes 1. The size here is only a margin
                // on the anchored area and may be negative.
                t.anchorMin = NextVector(0, 0.5f);
                t.anchorMax = t.anchorMin + NextVector(0, 0.5f);
                t.sizeDelta = NextVector(-40, 40);
            }
            else
            {
                // Both anchors share one point, so sizeDelta is the whole size, 10 to 500 a side.
                t.anchorMin = t.anchorMax = NextVector(0, 1);
                t.sizeDelta = NextVector(10, 500);
            }
            t.pivot = NextVector(0, 1);
            t.anchoredPosition = NextVector(-300, 300);
            if (Random.Next(5) == 0)
                t.rotation = Next(-180, 180);
            if (Random.Next(5) == 0)
                t.localScale = new Vector3(Next(0.3f, 2), Next(0.3f, 2), 1);
            AddSomeComponent(element);
            return element;
        }

        /// <summary>
        /// Draws 0 to 11: four values give an image, two a click catcher, and 6 to 9 one kind each.
        /// A 10 gives the filter only one time in four, since it blanks half the canvas, and 11
        /// adds nothing, which leaves plain elements in the tree.
        /// </summary>
        public void AddSomeComponent(GameObject element)
        {
            switch (Random.Next(12))
            {
                case < 4:
                    element.AddComponent<Image>();
                    break;
                case < 6:
                    element.AddComponent<ClickCatcher>();
                    break;
                case 6:
                    element.AddComponent<Button>();
                    break;
                case 7:
                    element.AddComponent<Blocker>().blocks = Random.Next(2) == 0;
                    break;
                case 8:
                    element.AddComponent<CanvasGroup>().blocksRaycasts = Random.Next(3) > 0;
                    break;
                case 9:
                    element.AddComponent<RectMask>();
                    break;
                case 10 when Random.Next(4) == 0:
                    element.AddComponent<LowerHalfFilter>();
                    break;
            }
        }

        /// <summary>
        /// Builds area, viewport and content, the content being sized by its own fitter. A move of
        /// the content must carry through to the rows, while the viewport's mask keeps cutting them
        /// off.
        /// </summary>
        private void NewScrollList(GameObject parent, int rows)
        {
            var area = NewBox("Scroll" + Made++, parent, Next(0, 600), Next(0, 1400), 400, 500);
            var scroll = area.AddComponent<ScrollArea>();
            var viewport = new GameObject("Viewport", area).transform;
            RectTransformLayout.FillParent(viewport);
            viewport.gameObject.AddComponent<RectMask>();
            viewport.gameObject.AddComponent<Image>();
            var content = new GameObject("Content", viewport.gameObject).transform;
            // The content spans the viewport's width and hangs from its top edge, with the pivot
            // there too, so that added height goes downwards. Rows that keep their height of 90
            // need 12 × 90 + 11 × 4 = 1124, well over the 500 of the viewport, which leaves
            // something to scroll.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = Vector2.Zero;
            var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
            group.childControlWidth = true;
            group.spacing = 4;
            content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            for (var i = 0; i < rows; i++)
            {
                var row = NewBox("Row" + i, content.gameObject, 0, 0, 10, 90);
                if (i % 3 == 0)
                    row.AddComponent<Button>();
                else
                    row.AddComponent<Image>();
            }
            scroll.viewport = viewport;
            scroll.content = content;
            scroll.horizontal = false;
            scroll.movementType = MovementType.Elastic;
            Scrolls.Add(scroll);
            // Listed beside the plain rows, so the layout changes also strike lists that sit
            // inside a scroll area.
            Groups.Add(group);
        }

        /// <summary>
        /// The group sets the sizes of the cells, which have none given here: five of them share
        /// 600 less four gaps of 10, or 112 each. A change of spacing or padding therefore moves
        /// and resizes them without touching their transforms directly.
        /// </summary>
        private void NewRow(GameObject parent)
        {
            var row = NewBox("Row" + Made++, parent, Next(0, 800), Next(0, 1800), 600, 120);
            var group = row.AddComponent<HorizontalLayoutGroup>();
            group.spacing = 10;
            group.childControlWidth = group.childControlHeight = true;
            group.childForceExpandWidth = true;
            for (var i = 0; i < 5; i++)
                new GameObject("Cell" + i, row).AddComponent<Image>();
            Groups.Add(group);
        }

        /// <summary>
        /// Builds an element whose position, scale, rotation and child visibility are driven by an
        /// animator, so these change during frames and not through calls made by the test.
        /// </summary>
        private void NewAnimated(GameObject parent)
        {
            var element = NewElement(parent);
            element.AddComponent<ClickCatcher>();
            var keys = new[] { new Keyframe(0, new Vector4(NextVector(-200, 200), 0, 0)), new Keyframe(0.5f, new Vector4(NextVector(-200, 200), 0, 0)) };
            var tracks = new List<AnimationTrack>
            {
                new() { property = AnimatedProperty.AnchoredPosition, keys = [.. keys] },
                new() { property = AnimatedProperty.Scale, keys = [new Keyframe(0, new Vector4(1, 1, 1, 0)), new Keyframe(0.4f, new Vector4(0.4f, 1.6f, 1, 0))] },
                new() { property = AnimatedProperty.Rotation, keys = [new Keyframe(0, Vector4.Zero), new Keyframe(0.3f, new Vector4(40, 0, 0, 0))] },
            };
            // The Active track addresses a child by name, so one has to exist before GetChild(0)
            // is read below.
            if (element.transform.childCount == 0)
                new GameObject("Blink", element).AddComponent<Image>();
            tracks.Add(new AnimationTrack { path = element.transform.GetChild(0).gameObject.name, property = AnimatedProperty.Active, keys = [new Keyframe(0, Vector4.One), new Keyframe(0.2f, Vector4.Zero), new Keyframe(0.4f, Vector4.One)] });
            var animator = element.AddComponent<Animator>();
            // "Still" has no clip, which gives the "settle" change a state to go to in which
            // nothing is animated. "Move" loops for about one element in three.
            animator.controller = new AnimatorController
            {
                layers = [new AnimatorLayer { name = "Base Layer", states = [new AnimatorState { name = "Still" }, new AnimatorState { name = "Move", clip = new AnimationClip { name = "move", loop = Random.Next(3) == 0, tracks = tracks } }] }],
            };
            Animators.Add(animator);
        }

        /// <summary>
        /// Sets both anchors and the pivot to the parent's lower left corner, so x, y, width and
        /// height can be read as a plain rectangle in the parent's space.
        /// </summary>
        public static GameObject NewBox(string name, GameObject parent, float x, float y, float width, float height)
        {
            var element = new GameObject(name, parent);
            element.transform.anchorMin = element.transform.anchorMax = element.transform.pivot = Vector2.Zero;
            element.transform.anchoredPosition = new Vector2(x, y);
            element.transform.sizeDelta = new Vector2(width, height);
            return element;
        }

        /// <summary>Random points over the canvas and beyond, and points in, on and beside the corners of changed and random elements.</summary>
        public Vector2 Point(bool nearTouched = false)
        {
            // Two in three of the free points fall anywhere on a canvas of 1080 by 1920 or within
            // 100 around it.
            if (!nearTouched && Random.Next(3) > 0)
                return new Vector2(Next(-100, 1180), Next(-100, 2020));
            // Without a touched element this falls back to Pick, which writes Touched as a side
            // effect. Touched is not cleared on destruction, so the transform read here may belong
            // to an element already destroyed.
            var t = (nearTouched && Touched is not null ? Touched : Pick()).transform;
            var r = t.rect;
            var corner = new Vector2(Random.Next(2) == 0 ? r.xMin : r.xMax, Random.Next(2) == 0 ? r.yMin : r.yMax);
            var point = t.TransformPoint(corner);
            // One third lie exactly on a corner, where both tests must agree on whether an edge
            // counts; one third miss it by at most 0.01 on each axis; the rest lie inside, x and y
            // drawn separately.
            return Random.Next(3) switch
            {
                0 => point,
                1 => point + NextVector(-0.01f, 0.01f),
                _ => t.TransformPoint(Vector2.Lerp(r.min, r.max, NextVector(0, 1))),
            };
        }
    }

    /// <summary>Every way the tree changes, by name, so a failure says which change was missed.</summary>
    private static readonly (string Name, Action<World> Change)[] Changes =
    [
        ("move", w => w.Pick().transform.anchoredPosition = w.NextVector(-400, 400)),
        ("resize", w => w.Pick().transform.sizeDelta = w.NextVector(-20, 600)),
        ("anchors", w =>
        {
            // The first branch leaves anchorMax alone, so the anchors may end up crossed; the
            // second keeps them in order but may pass 1.
            var t = w.Pick().transform;
            if (w.Random.Next(2) == 0)
                t.anchorMin = w.NextVector(0, 0.6f);
            else
                t.anchorMax = t.anchorMin + w.NextVector(0, 0.6f);
        }),
        ("pivot", w => w.Pick().transform.pivot = w.NextVector(-0.5f, 1.5f)),
        ("scale", w => w.Pick().transform.localScale = w.Random.Next(8) switch
        {
            0 => new Vector3(0, 1, 1),
            1 => new Vector3(-1, 1, 1),
            _ => new Vector3(w.Next(0.2f, 2.5f), w.Next(0.2f, 2.5f), 1),
        }),
        ("rotation", w => w.Pick().transform.rotation = w.Random.Next(3) == 0 ? 90 : w.Next(-360, 360)),
        ("local position", w => w.Pick().transform.localPosition = new Vector3(w.NextVector(-500, 500), 0)),
        ("offsets", w =>
        {
            var t = w.Pick().transform;
            if (w.Random.Next(2) == 0)
                t.offsetMin = w.NextVector(-200, 200);
            else
                t.offsetMax = w.NextVector(-200, 200);
        }),
        ("size along anchors", w => w.Pick().transform.SetSize(w.NextVector(5, 400))),
        ("parent", w =>
        {
            // The parent is picked first so that Touched ends up as the element that moves.
            var parent = w.Pick();
            var element = w.Pick();
            // One time in ten the element becomes a root. Otherwise it moves only if the new
            // parent does not lie below it, which would close the tree into a ring. The random
            // flag covers moves that keep the world position and moves that keep the local one.
            if (w.Random.Next(10) == 0)
                element.transform.SetParent(null, w.Random.Next(2) == 0);
            else if (!parent.transform.IsChildOf(element.transform))
                element.transform.SetParent(parent.transform, w.Random.Next(2) == 0);
        }),
        ("sibling order", w =>
        {
            var t = w.Pick().transform;
            switch (w.Random.Next(3))
            {
                case 0:
                    t.SetAsFirstSibling();
                    break;
                case 1:
                    t.SetAsLastSibling();
                    break;
                default:
                    t.SetSiblingIndex(w.Random.Next(5));
                    break;
            }
        }),
        ("root order", w => (w.Touched = w.Canvases[w.Random.Next(w.Canvases.Count)]).transform.SetSiblingIndex(w.Random.Next(4))),
        ("active", w =>
        {
            // Shows a hidden element about half of the time. With hiding alone the tree would go
            // dark over the run and the checks would find nothing.
            var hidden = w.All().Where(e => !e.activeSelf).ToList();
            if (hidden.Count > 0 && w.Random.Next(2) == 0)
                (w.Touched = hidden[w.Random.Next(hidden.Count)]).SetActive(true);
            else
                w.Pick().SetActive(false);
        }),
        ("component enabled", w =>
        {
            var components = w.Pick().components.Where(c => c is not RectTransform).ToList();
            if (components.Count > 0)
            {
                var component = components[w.Random.Next(components.Count)];
                component.enabled = !component.enabled;
            }
        }),
        ("raycast target", w =>
        {
            // Two separate picks, so one call may flip a graphic, a blocker, both or neither.
            if (w.Pick().GetComponent<Graphic>() is { } graphic)
                graphic.raycastTarget = !graphic.raycastTarget;
            if (w.Pick().GetComponent<Blocker>() is { } blocker)
                blocker.blocks = !blocker.blocks;
        }),
        ("group blocks", w =>
        {
            if (w.Pick().GetComponent<CanvasGroup>() is { } group)
                group.blocksRaycasts = !group.blocksRaycasts;
            if (w.Pick().GetComponent<LowerHalfFilter>() is { } filter)
                filter.active = !filter.active;
        }),
        ("add component", w => w.AddSomeComponent(w.Pick())),
        ("destroy component", w =>
        {
            // Scroll areas and layout groups are spared because Scrolls and Groups hold them for
            // later changes. Animators are not, so their users ask isActiveAndEnabled first.
            var components = w.Pick().components.Where(c => c is not RectTransform and not ScrollArea and not LayoutGroup).ToList();
            if (components.Count == 0)
                return;
            var component = components[w.Random.Next(components.Count)];
            // Both ways out are needed: one removes the component before the next check, the other
            // leaves it marked until a frame runs.
            if (w.Random.Next(2) == 0)
                EngineObject.DestroyImmediate(component);
            else
                EngineObject.Destroy(component);
        }),
        ("destroy element", w =>
        {
            var element = w.Pick();
            // Roots and elements with more than 20 direct children stay, so one draw cannot take a
            // whole canvas with it. A canvas that was moved under another element is no longer a
            // root and can go, hence the isDestroyed tests elsewhere.
            if (element.transform.parent is null || element.transform.childCount > 20)
                return;
            if (w.Random.Next(2) == 0)
                EngineObject.DestroyImmediate(element);
            else
                EngineObject.Destroy(element);
        }),
        ("new element", w => w.NewElement(w.Pick())),
        ("copy a subtree", w =>
        {
            var template = w.Pick();
            // The limit of 30 transforms, hidden ones counted, keeps repeated copying from
            // multiplying the tree. Touched is set after the inner Pick has run, so the points
            // fall on the copy and not on its new parent.
            if (template.transform.parent is not null && template.GetComponentsInChildren<RectTransform>(true).Length < 30)
                w.Touched = EngineObject.Instantiate(template, w.Pick().transform);
        }),
        ("canvas", w =>
        {
            w.Touched = w.Canvases[w.Random.Next(w.Canvases.Count)];
            if (w.Touched.GetComponent<Canvas>() is not { } canvas)
                return;
            if (w.Random.Next(2) == 0)
                canvas.sortingOrder = w.Random.Next(-2, 3);
            else
                canvas.referenceSize = w.Random.Next(2) == 0 ? Canvas.DefaultReferenceSize : new Vector2(w.Next(500, 1500), w.Next(900, 2500));
        }),
        ("canvas component", w =>
        {
            var root = w.Touched = w.Canvases[w.Random.Next(w.Canvases.Count)];
            if (root.isDestroyed)
                return;
            // Takes the canvas off one time in three, and gives a root without one a new canvas at
            // a later visit, with a size of its own. A canvas that is there and not drawn for
            // removal is left as it is.
            if (root.GetComponent<Canvas>() is { } canvas && w.Random.Next(3) == 0)
                EngineObject.DestroyImmediate(canvas);
            else if (root.GetComponent<Canvas>() is null)
                root.AddComponent<Canvas>().referenceSize = new Vector2(900, 1600);
        }),
        ("scroll", w =>
        {
            var scroll = w.Scrolls[w.Random.Next(w.Scrolls.Count)];
            if (scroll.isDestroyed)
                return;
            // Positions from -0.2 to 1.2 reach past both ends of the list. A velocity moves
            // nothing yet; it shows its effect in later frames.
            if (w.Random.Next(2) == 0)
                scroll.verticalNormalizedPosition = w.Next(-0.2f, 1.2f);
            else
                scroll.velocity = new Vector2(0, w.Next(-3000, 3000));
        }),
        ("wheel", w => w.Host.Input.QueueWheel(w.Point(), new Vector2(0, w.Next(-3, 3)))),
        ("layout", w =>
        {
            var group = w.Groups[w.Random.Next(w.Groups.Count)];
            if (group.isDestroyed)
                return;
            switch (w.Random.Next(3))
            {
                case 0:
                    group.spacing = w.Next(0, 40);
                    break;
                case 1:
                    group.padding = new RectOffset(w.Random.Next(30), w.Random.Next(30), w.Random.Next(30), w.Random.Next(30));
                    break;
                default:
                    group.reverseArrangement = !group.reverseArrangement;
                    break;
            }
        }),
        ("layout child", w =>
        {
            var group = w.Groups[w.Random.Next(w.Groups.Count)];
            if (group.isDestroyed)
                return;
            // Adds a child the group has not seen before, or shows or hides one of its children,
            // which makes it place the others anew.
            if (w.Random.Next(2) == 0)
                World.NewBox("Added", group.gameObject, 0, 0, 50, 70).AddComponent<ClickCatcher>();
            else if (group.transform.childCount > 0)
                group.transform.GetChild(w.Random.Next(group.transform.childCount)).gameObject.SetActive(w.Random.Next(2) == 0);
        }),
        ("animation", w =>
        {
            var animator = w.Animators[w.Random.Next(w.Animators.Count)];
            // Starts at a random point of the state, so the animated values can jump and need not
            // run on from the last frame.
            if (animator.isActiveAndEnabled)
                animator.Play(w.Random.Next(2) == 0 ? "Still" : "Move", -1, w.Next(0, 1));
        }),
        ("update moves it", w =>
        {
            if (w.Random.Next(4) == 0)
                w.Pick().AddComponent<Drifter>();
        }),
        ("frames", w => w.Host.RunFrames(1 + w.Random.Next(3))),
        ("frame time", w => w.Host.RunFor(w.Next(0.05f, 0.3f))),
        // Lets scrolling and animation come to rest, so that later frames change nothing by themselves.
        ("settle", w =>
        {
            foreach (var animator in w.Animators.Where(a => a.isActiveAndEnabled))
                animator.Play("Still");
            foreach (var scroll in w.Scrolls.Where(s => !s.isDestroyed))
                scroll.StopMovement();
            // Three seconds are far longer than the animation tracks, whose last key is at 0.5.
            // Changes that follow meet a tree at rest, where an unnoticed one is not hidden by
            // movement.
            w.Host.RunFor(3);
        }),
        ("click", w =>
        {
            var point = w.Point();
            w.Host.Input.QueuePointerDown(point);
            w.Host.Input.QueuePointerUp(point);
        }),
        ("additive scene", w =>
        {
            // Steps through a cycle by what it finds: a held load is let go, an open "Extra" is
            // unloaded, and otherwise a new load starts, held back half of the time.
            if (w.Held is { } held)
            {
                held.allowSceneActivation = true;
                w.Held = null;
            }
            else if (w.Host.Scenes.GetSceneByName("Extra") is not null)
            {
                w.Host.Scenes.UnloadScene("Extra");
            }
            else
            {
                // Built at the next frame, and held there until let go: built, it must not be hit yet.
                var load = w.Host.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
                if (w.Random.Next(2) == 0)
                {
                    load.allowSceneActivation = false;
                    w.Held = load;
                }
            }
        }),
        ("kept across loads", w =>
        {
            // Only about one draw in four on an element below a root goes through, since nothing
            // here brings an element back from the persistent scene.
            var element = w.Pick();
            if (element.transform.parent is not null && w.Random.Next(4) == 0)
                EngineObject.DontDestroyOnLoad(element);
        }),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void KeptRectanglesFindWhatAFreshWalkFindsThroughEveryKindOfChange(int seed)
    {
        var world = new World(seed);
        // Registered before the first change, as "additive scene" loads it by name. Its elements
        // draw from the world's generator when the scene is built, so the moment of building
        // shifts later draws, though alike for each run of a seed.
        world.Host.Scenes.RegisterScene("Extra", scene =>
        {
            var canvas = new GameObject("ExtraCanvas");
            canvas.AddComponent<Canvas>().sortingOrder = 1;
            for (var i = 0; i < 15; i++)
                world.NewElement(canvas);
        });
        var input = world.Host.Input;
        var hits = 0;
        var checks = 0;

        // Asks both hit tests about one point and requires the very same object, or null from
        // both. The message gives seed, change and exact coordinates, enough to replay the
        // failure.
        void Check(string after, bool nearTouched = false)
        {
            var point = world.Point(nearTouched);
            var expected = input.RaycastUncached(point);
            var actual = input.Raycast(point);
            if (!ReferenceEquals(expected, actual))
                Assert.Fail($"seed {seed}, after {after}: at ({point.X:R}, {point.Y:R}) the kept rectangles found '{actual?.path}', the walk '{expected?.path}'");
            hits += expected is null ? 0 : 1;
            checks++;
        }

        for (var round = 0; round < 250; round++)
        {
            for (var step = 0; step < 6; step++)
            {
                var (name, change) = Changes[world.Random.Next(Changes.Length)];
                // Cleared so that a change which picks nothing, such as "frames", does not inherit
                // the element of the step before.
                world.Touched = null;
                change(world);
                var touched = world.Touched;
                for (var i = 0; i < 4; i++)
                {
                    // Drawing a point may call Pick and overwrite Touched. After a change that
                    // touched nothing, putting null back makes each near point choose a new
                    // element and not stay with the first.
                    world.Touched = touched;
                    // Three points near the touched element and one free one, with no frame run in
                    // between, so the change must be noticed before the loop has had a chance to
                    // refresh anything.
                    Check(name, nearTouched: i < 3);
                }
            }
            for (var i = 0; i < 20; i++)
                Check("round " + round);
        }
        // Guards against a run that agrees only because both tests find nothing. A seed makes 250
        // × (6 × 4 + 20) = 11000 checks, of which more than 2750 have to hit an element.
        Assert.True(hits > checks / 4, $"only {hits} of {checks} points were over an element that catches the pointer");
    }

    /// <summary>
    /// Two canvases of buttons, the upper one half over the lower, and an overlay scene: each change
    /// is made on a still screen whose rectangles are kept, with no other change beside it.
    /// </summary>
    private sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly GameObject Lower;
        public readonly GameObject Upper;
        public readonly List<GameObject> Buttons = [];

        public Screen()
        {
            Host.Scenes.RegisterScene("Overlay", _ =>
            {
                var overlay = new GameObject("OverlayCanvas");
                overlay.AddComponent<Canvas>().sortingOrder = 5;
                World.NewBox("Sheet", overlay, 200, 200, 600, 600).AddComponent<Image>();
            });
            // Lower must be built first: Buttons then holds its four at 0 to 3 and those of Upper
            // at 4 to 7, and the changes rely on these indices. The panels cover x from 0 to 700
            // and from 300 to 1000, so they overlap between 300 and 700.
            Lower = NewCanvas("Lower", 0, 0);
            Upper = NewCanvas("Upper", 1, 300);
            Host.RunFrame();
        }

        private GameObject NewCanvas(string name, int order, float x)
        {
            var canvas = new GameObject(name);
            canvas.AddComponent<Canvas>().sortingOrder = order;
            var panel = World.NewBox("Panel", canvas, x, 0, 700, 1000);
            World.NewBox("Backdrop", panel, 0, 0, 700, 1000).AddComponent<Image>();
            var corner = World.NewBox("Corner", canvas, 0, 0, 200, 200);
            // Tied to the canvas's upper right corner, so its place follows the canvas size, while
            // the panel keeps to the lower left.
            corner.transform.anchorMin = corner.transform.anchorMax = corner.transform.pivot = Vector2.One;
            corner.AddComponent<Button>();
            for (var i = 0; i < 4; i++)
            {
                // Rows start at y = 50, 280, 510 and 740 and are 200 high, which leaves strips of
                // 30 where the backdrop is hit.
                var button = World.NewBox("Button" + i, panel, 50, 50 + i * 230, 600, 200);
                button.AddComponent<Button>();
                Buttons.Add(button);
            }
            return canvas;
        }

        /// <summary>What the kept rectangles found over the grid, last time they were asked.</summary>
        public GameObject?[] Primed = [];

        /// <summary>
        /// Does two jobs: it makes the hit test take its rectangles, and it records the answers
        /// that the change must alter.
        /// </summary>
        public void Prime() => Primed = HitGrid(Host.Input.Raycast);

        /// <summary>
        /// Samples 27 columns by 28 rows, 756 points 40 apart, in a fixed order, so two results can
        /// be compared place by place. Nothing above y = 1090 is seen, and a change has to show
        /// below that.
        /// </summary>
        public GameObject?[] HitGrid(Func<Vector2, GameObject?> hitTest)
        {
            var hits = new List<GameObject?>();
            for (var x = 10f; x < 1080; x += 40)
            {
                for (var y = 10f; y < 1100; y += 40)
                    hits.Add(hitTest(new Vector2(x, y)));
            }
            return [.. hits];
        }
    }

    /// <summary>
    /// Hands only the names to the theory, so each change is a case of its own; the test looks the
    /// action up again by name.
    /// </summary>
    public static TheoryData<string> SingleChanges => [.. ScreenChanges.Keys];

    /// <summary>
    /// An entry that needs a setup calls Prime again after it, so that only the last change lies
    /// between the recorded hits and the comparison. Each has to alter at least one hit on the
    /// grid, or the test fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> ScreenChanges = new()
    {
        ["a held scene is let in"] = s =>
        {
            var load = s.Host.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
            load.allowSceneActivation = false;
            s.Host.RunFrame();
            // Recorded while the scene is built but held, so the sheet must not be among these
            // hits and has to appear after activation.
            s.Prime();
            load.allowSceneActivation = true;
            s.Host.RunFrame();
        },
        ["an additive scene closes"] = s =>
        {
            s.Host.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
            s.Host.RunFrame();
            s.Prime();
            s.Host.Scenes.UnloadScene("Overlay");
            s.Host.RunFrame();
        },
        ["sorting order"] = s => s.Upper.GetComponent<Canvas>()!.sortingOrder = -1,
        ["reference size"] = s => s.Upper.GetComponent<Canvas>()!.referenceSize = new Vector2(540, 960),
        ["root order at equal sorting"] = s =>
        {
            // With equal sorting, the order of the roots decides who is on top. Moving Upper to
            // the front of them then hands the overlap to Lower.
            s.Upper.GetComponent<Canvas>()!.sortingOrder = 0;
            s.Prime();
            s.Upper.transform.SetAsFirstSibling();
        },
        ["canvas taken off its root"] = s => EngineObject.DestroyImmediate(s.Lower.GetComponent<Canvas>()),
        ["element hidden"] = s => s.Upper.transform.GetChild(0).gameObject.SetActive(false),
        ["element shown"] = s =>
        {
            s.Upper.SetActive(false);
            // Another change, so that the rectangles are taken again while the canvas is hidden.
            s.Lower.transform.GetChild(0).anchoredPosition = new Vector2(1, 0);
            s.Prime();
            s.Upper.SetActive(true);
        },
        ["element destroyed"] = s => EngineObject.DestroyImmediate(s.Buttons[5]),
        ["element destroyed at the end of the frame"] = s =>
        {
            // Destroy only marks the button; the frame carries it out, and the backdrop behind
            // should then be found from y = 280 to 480.
            EngineObject.Destroy(s.Buttons[5]);
            s.Host.RunFrame();
        },
        ["sibling moved"] = s => s.Lower.transform.Find("Panel/Backdrop")!.SetAsLastSibling(),
        ["parent changed"] = s => s.Buttons[6].transform.SetParent(s.Lower.transform.GetChild(0), worldPositionStays: false),
        ["made a root"] = s => s.Buttons[6].transform.SetParent(null),
        ["kept across loads"] = s =>
        {
            // Equal sorting again, so that moving Lower to the persistent scene can change which
            // canvas is on top although nothing on screen moves.
            s.Lower.GetComponent<Canvas>()!.sortingOrder = 1;
            s.Prime();
            EngineObject.DontDestroyOnLoad(s.Lower);
        },
        ["copy made on top"] = s => EngineObject.Instantiate(s.Buttons[0], s.Upper.transform),
        ["component added"] = s => World.NewBox("Plain", s.Upper, 0, 0, 1080, 500).AddComponent<Image>(),
        ["anchors"] = s => s.Buttons[4].transform.anchorMax = new Vector2(1, 0),
        ["pivot"] = s => s.Buttons[4].transform.pivot = new Vector2(1, 1),
        ["scale"] = s => s.Upper.transform.GetChild(0).localScale = new Vector3(0.5f, 1, 1),
        ["rotation"] = s => s.Upper.transform.GetChild(0).rotation = 20,
        ["size"] = s => s.Buttons[4].transform.sizeDelta = new Vector2(100, 100),
        ["position"] = s => s.Upper.transform.GetChild(0).anchoredPosition = new Vector2(0, 500),
    };

    [Theory]
    [MemberData(nameof(SingleChanges))]
    public void ASingleChangeOnAStillScreenIsSeenByTheNextHitTest(string change)
    {
        var screen = new Screen();
        screen.Prime();
        ScreenChanges[change](screen);
        // Read after the change, because the action may have primed the screen again and replaced
        // the array.
        var before = screen.Primed;
        // The walk through the tree gives the reference. The last assertion compares it with the
        // hits from before, so a change that makes no visible difference cannot pass as noticed.
        var expected = screen.HitGrid(screen.Host.Input.RaycastUncached);
        Assert.Equal(expected, screen.HitGrid(screen.Host.Input.Raycast));
        Assert.NotEqual(before, expected);
    }

    [Fact]
    public void ADestroyedTreeIsNotKeptAliveByTheHitTest()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The panel lives only inside AddAndHit, so the test itself holds no strong reference that
        // would keep it alive.
        var weak = AddAndHit(host, canvas);
        // Lets the requested destruction take place. No hit test follows, so the kept data must
        // drop the element without being asked again.
        host.RunFrame();
        // The second collection picks up what the first had to leave for finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(weak.IsAlive);
    }

    private static WeakReference AddAndHit(HeadlessHost host, GameObject canvas)
    {
        var panel = World.NewBox("Panel", canvas, 0, 0, 500, 500);
        panel.AddComponent<Image>();
        host.RunFrame();
        // Proves that the hit test has really found the panel, and so had the chance to keep it;
        // without this the weak reference would show nothing.
        Assert.Same(panel, host.Input.Raycast(new Vector2(10, 10)));
        EngineObject.Destroy(panel);
        return new WeakReference(panel);
    }
}
