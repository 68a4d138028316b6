/*
 * Turns a character kind into a list of coloured primitives, and that list into scene objects.
 * Build gives the applier MakeHead as its factory; MakeHead reads the kind's list from ShapesOf
 * and creates one child object per entry. On a kind's first request ShapesOf opens a shared list,
 * lets Dress choose the design by kind, then freezes the result in a cache. The design methods
 * return nothing: they append through Shape and Eyes to that shared list, so they work only while
 * ShapesOf is running and holds its lock.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// One small head per character kind, built from primitives in the kind's colour: a base shape and a mark of
/// its own (ears, a lens, a screen, a stem...), so that kinds are told apart at a glance. Each head is about
/// half a unit across and sits on the head bone. The same shapes draw the kind's face pictures, so a head
/// on the field and its icon on the screen are one design.
/// </summary>
public static class HeadModels
{
    /// <summary>
    /// Finished designs by kind, and also the lock object that guards both this cache and the list
    /// under construction. An array stored here is handed out as it is to later callers, so it must
    /// not be changed after it is stored.
    /// </summary>
    private static readonly Dictionary<BodyType, HeadShape[]> Designs = new();
    /// <summary>
    /// The design being authored; null except while ShapesOf runs Dress. It is static so that the
    /// design methods need not pass a list around, which is why two designs must not be built at
    /// once.
    /// </summary>
    private static List<HeadShape> _building;

    /// <summary>Gives the applier every kind's head, each made when first shown (a character builds one or two, not all).</summary>
    public static void Build(Transform headBone, HeadApplier applier)
    {
        // Only the bone and the factory are stored here; no head is created until the factory is
        // invoked.
        applier._headRoot = headBone;
        applier._makeHead = MakeHead;
    }

    /// <summary>The primitives of a kind's head in head space (+z is the face, +y up), in the order they were authored.</summary>
    public static IReadOnlyList<HeadShape> ShapesOf(BodyType kind)
    {
        // The lock covers the build as well as the lookup: a second thread entering Dress would
        // otherwise mix its primitives into the same list.
        lock (Designs)
        {
            if (Designs.TryGetValue(kind, out var shapes))
                return shapes;
            // Sixteen is a starting capacity, not a limit. The longest design, SunPhase2, has 12
            // entries: body, eight rays, two eyes and the cylinder on top.
            _building = new List<HeadShape>(16);
            // The colour is read once per kind and stored in the shapes, so a later change to the
            // kind's colour does not reach a design already cached.
            Dress(kind, BodyColorAssets.ColorOf(kind));
            shapes = _building.ToArray();
            _building = null;
            Designs[kind] = shapes;
            return shapes;
        }
    }

    /// <summary>A kind's head under <paramref name="headBone"/>, inactive until shown.</summary>
    public static SceneObject MakeHead(Transform headBone, BodyType kind)
    {
        // Each call makes a new set of objects; only the shape list behind them is shared between
        // calls.
        var head = new SceneObject("Head_" + kind, headBone);
        foreach (var shape in ShapesOf(kind))
        {
            // Parenting to the head comes first, so the position, scale and turn set next are
            // local to the head and follow the bone.
            var part = PrimitiveObject.Create(shape.Type, shape.Type.ToString(), head.Transform, shape.Color);
            part.Transform.LocalPosition = shape.Position;
            part.Transform.LocalScale = shape.Scale;
            // A zero turn is the default for most designs; skipping it leaves the part's rotation
            // as it was created.
            if (shape.Euler != default)
                part.Transform.LocalRotation = QuaternionUtil.Euler(shape.Euler);
        }
        // Hidden only after its parts are in place; whoever asked for the head has to activate it.
        head.SetActive(false);
        return head;
    }

    /// <summary>
    /// Maps a kind to its design. Two shades are derived here so that the marks follow the kind's
    /// own colour, and each case decides which of them its design receives. A new kind needs a case
    /// here.
    /// </summary>
    private static void Dress(BodyType kind, Color color)
    {
        // Moves each channel 55 percent of the way to black, so 0.8 becomes 0.36; the light shade
        // moves as far towards white, so 0.8 becomes 0.91.
        var dark = Color.Lerp(color, Color.Black, 0.55f);
        var light = Color.Lerp(color, Color.White, 0.55f);
        // There is no default case: a kind not listed gets an empty design, which is cached too,
        // and its head is an object without parts.
        switch (kind)
        {
            case BodyType.White: Bear(color, dark); break;
            case BodyType.Green: Shape(PrimitiveType.Cube, new(0f, 0.25f, 0f), new(0.46f), color); Eyes(0.27f, 0.24f); break;
            case BodyType.Pink: Bunny(color, light); break;
            case BodyType.Purple: Can(color, light, dark); break;
            case BodyType.Yellow: Shape(PrimitiveType.Capsule, new(0f, 0.3f, 0f), new(0.38f, 0.3f, 0.38f), color); Eyes(0.32f, 0.2f); break;
            // The cube is turned about two axes so that it points a corner or edge outwards, which
            // keeps it apart from the green kind's upright cube.
            case BodyType.Red: Shape(PrimitiveType.Cube, new(0f, 0.27f, 0f), new(0.36f), color, new(45f, 0f, 45f)); Eyes(0.27f, 0.27f); break;
            case BodyType.Sun: Sun(color, light); break;
            case BodyType.Black: TopHat(color, light); break;
            case BodyType.WhitePhase2: Horned(PrimitiveType.Sphere, color, dark); break;
            case BodyType.GreenPhase2: Horned(PrimitiveType.Cube, color, dark); break;
            // The same bunny as the pink kind but with dark ears, plus a small dark block between
            // them at x 0.
            case BodyType.PinkPhase2: Bunny(color, dark); Shape(PrimitiveType.Cube, new(0f, 0.52f, 0f), new(0.08f, 0.1f, 0.08f), dark); break;
            case BodyType.PurplePhase2: Horned(PrimitiveType.Cylinder, color, dark); break;
            case BodyType.YellowPhase2: Horned(PrimitiveType.Capsule, color, dark); break;
            // Shares the cube with GreenPhase2, so it is told apart by the quarter-corner tilt and
            // by light horns instead of dark ones.
            case BodyType.RedPhase2: Horned(PrimitiveType.Cube, color, light, tilt: true); break;
            case BodyType.SunPhase2: Sun(color, dark); Shape(PrimitiveType.Cylinder, new(0f, 0.5f, 0f), new(0.1f, 0.06f, 0.1f), dark); break;
            case BodyType.SquidGames: Masked(color); break;
            // All nine babies share one design; Baby uses the kind's numeric value to place the
            // curl.
            case BodyType.WhiteBaby:
            case BodyType.RedBaby:
            case BodyType.YellowBaby:
            case BodyType.PinkBaby:
            case BodyType.GrayBaby:
            case BodyType.SunBaby:
            case BodyType.GreenBaby:
            case BodyType.PurpleBaby:
            case BodyType.BlackBaby: Baby(kind, color, light); break;
            case BodyType.Bongo: Bongo(color, dark); break;
            case BodyType.Seafin: Seafin(color, light); break;
            case BodyType.Skyjaw: Skyjaw(color, light); break;
            case BodyType.Cameraman: Cameraman(color, dark); break;
            case BodyType.Cat: Cat(color, dark); break;
            // Size and cone count separate the two speakers: 0.42 with one cone here, 0.52 with
            // two cones below.
            case BodyType.Speakerman: Speaker(color, dark, 0.42f, 1); break;
            case BodyType.Titanspeakerman: Speaker(color, light, 0.52f, 2); break;
            case BodyType.Toilethead: Toilet(color, dark); break;
            case BodyType.Capybara: Capybara(color, dark); break;
            case BodyType.Frog: Frog(color); break;
            case BodyType.Naggets: Nugget(color, dark); break;
            case BodyType.Nerd: Nerd(color); break;
            case BodyType.Pumpkin: Pumpkin(color); break;
            case BodyType.TV: Tv(color, light); break;
        }
    }

    // Round ears give the plain white kind a silhouette of its own from behind, where the player sees it.
    private static void Bear(Color color, Color inner)
    {
        Shape(PrimitiveType.Sphere, new(-0.17f, 0.46f, 0f), new(0.17f, 0.17f, 0.1f), color);
        Shape(PrimitiveType.Sphere, new(0.17f, 0.46f, 0f), new(0.17f, 0.17f, 0.1f), color);
        // The inner ear reaches z 0.06 while the outer one ends at 0.05, so its colour shows on
        // the face side only and the back of the ear stays plain.
        Shape(PrimitiveType.Sphere, new(-0.17f, 0.46f, 0.03f), new(0.09f, 0.09f, 0.06f), inner);
        Shape(PrimitiveType.Sphere, new(0.17f, 0.46f, 0.03f), new(0.09f, 0.09f, 0.06f), inner);
        Shape(PrimitiveType.Sphere, new(0f, 0.25f, 0f), new(0.5f), color);
        Shape(PrimitiveType.Sphere, new(0f, 0.18f, 0.24f), new(0.07f, 0.05f, 0.05f), inner);
        Eyes(0.28f, 0.22f);
    }

    // A can with a lid and its tab, so that from the front it is not taken for the green kind's box.
    private static void Can(Color color, Color lid, Color tab)
    {
        // Sizes here treat a cylinder as two units tall before scaling: a y scale of 0.25 around
        // height 0.25 spans 0 to 0.5, and the two wider discs cap those ends.
        Shape(PrimitiveType.Cylinder, new(0f, 0.25f, 0f), new(0.46f, 0.25f, 0.46f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.51f, 0f), new(0.5f, 0.025f, 0.5f), lid);
        Shape(PrimitiveType.Cube, new(0f, 0.55f, 0.1f), new(0.12f, 0.03f, 0.08f), tab);
        Shape(PrimitiveType.Cylinder, new(0f, 0.02f, 0f), new(0.5f, 0.025f, 0.5f), lid);
        Eyes(0.27f, 0.24f);
    }

    /// <summary>
    /// Shared by the pink kind and its second phase, which differ in the ear colour passed in. The
    /// ears take opposite turns of 12 degrees to stay mirror images.
    /// </summary>
    private static void Bunny(Color color, Color ears)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.24f, 0f), new(0.46f), color);
        Shape(PrimitiveType.Capsule, new(-0.11f, 0.55f, 0f), new(0.1f, 0.16f, 0.06f), ears, new(0f, 0f, 12f));
        Shape(PrimitiveType.Capsule, new(0.11f, 0.55f, 0f), new(0.1f, 0.16f, 0.06f), ears, new(0f, 0f, -12f));
        Eyes(0.26f, 0.22f);
    }

    /// <summary>
    /// Eight rays stand in a ring around the body in the plane of the face, centred on the body's
    /// height of 0.25.
    /// </summary>
    private static void Sun(Color color, Color rays)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.25f, 0f), new(0.42f), color);
        for (int i = 0; i < 8; i++)
        {
            // The same step is needed in two units: radians for the position and degrees for the
            // turn. For i = 2 the ray sits at x 0, y 0.52 and is turned 90 degrees.
            float a = i * MathF.PI / 4f;
            Shape(PrimitiveType.Cube, new(MathF.Cos(a) * 0.27f, 0.25f + MathF.Sin(a) * 0.27f, 0f), new(0.09f), rays, new(0f, 0f, i * 45f));
        }
        Eyes(0.27f, 0.21f);
    }

    /// <summary>
    /// Brim, crown and band are stacked cylinders. The band is 0.31 wide against the crown's 0.3,
    /// and without that margin it would be hidden inside the crown.
    /// </summary>
    private static void TopHat(Color color, Color band)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.23f, 0f), new(0.46f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.46f, 0f), new(0.5f, 0.02f, 0.5f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.62f, 0f), new(0.3f, 0.15f, 0.3f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.5f, 0f), new(0.31f, 0.03f, 0.31f), band);
        Eyes(0.25f, 0.23f);
    }

    /// <summary>
    /// One second-phase design for several base shapes, so the base stays recognisable and the
    /// horns mark the phase.
    /// </summary>
    private static void Horned(PrimitiveType shape, Color color, Color horn, bool tilt = false)
    {
        // Cylinders and capsules are taller than they are wide at equal scale, so their y scale is
        // about half that of the cube and sphere.
        var scale = shape is PrimitiveType.Cylinder or PrimitiveType.Capsule ? new Vector3(0.44f, 0.25f, 0.44f) : new Vector3(0.46f);
        // The tilt turns an edge of the cube to the front. At the eyes' x of 0.09 the slanted
        // faces lie at about z 0.235, so the eye depth of 0.23 still puts them on the surface.
        Shape(shape, new(0f, 0.25f, 0f), scale, color, tilt ? new(0f, 45f, 0f) : default);
        Shape(PrimitiveType.Capsule, new(-0.15f, 0.5f, 0f), new(0.08f, 0.12f, 0.08f), horn, new(0f, 0f, 25f));
        Shape(PrimitiveType.Capsule, new(0.15f, 0.5f, 0f), new(0.08f, 0.12f, 0.08f), horn, new(0f, 0f, -25f));
        Eyes(0.27f, 0.23f);
    }

    /// <summary>
    /// A black plate covers the face and carries a white disc, so this design has no eyes.
    /// </summary>
    private static void Masked(Color color)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.25f, 0f), new(0.48f), color);
        Shape(PrimitiveType.Cube, new(0f, 0.25f, 0.2f), new(0.32f, 0.34f, 0.08f), Color.Black);
        // Turning a cylinder 90 degrees about x points its flat end at the viewer; its y scale
        // then acts as thickness. The other designs with front-facing discs do the same.
        Shape(PrimitiveType.Cylinder, new(0f, 0.25f, 0.25f), new(0.14f, 0.01f, 0.14f), Color.White, new(90f, 0f, 0f));
    }

    /// <summary>
    /// A smaller body than the grown kinds, with a disc and a bead at the mouth.
    /// </summary>
    private static void Baby(BodyType kind, Color color, Color light)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.21f, 0f), new(0.4f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.14f, 0.2f), new(0.12f, 0.02f, 0.12f), light, new(90f, 0f, 0f));
        Shape(PrimitiveType.Sphere, new(0f, 0.14f, 0.23f), new(0.06f), Color.Lerp(color, Color.Black, 0.4f));
        // A curl on top tells the babies from the grown kinds; its side tells the babies from each other.
        float side = ((int)kind - (int)BodyType.WhiteBaby - 4) * 0.035f;
        // The offset counts from WhiteBaby in steps of 0.035: WhiteBaby itself gets -4 steps, or x
        // -0.14, and a kind four values later gets 0. Reordering the enum therefore moves the
        // curls.
        Shape(PrimitiveType.Sphere, new(side, 0.43f, 0f), new(0.1f), light);
        Eyes(0.24f, 0.19f);
    }

    /// <summary>
    /// The drums are cylinders laid along x by the 90 degree turn about z; they start at 0.19, just
    /// inside the cube's side at 0.2, so no gap shows.
    /// </summary>
    private static void Bongo(Color color, Color drum)
    {
        Shape(PrimitiveType.Cube, new(0f, 0.24f, 0f), new(0.4f, 0.4f, 0.4f), color);
        Shape(PrimitiveType.Cylinder, new(-0.27f, 0.24f, 0f), new(0.2f, 0.08f, 0.2f), drum, new(0f, 0f, 90f));
        Shape(PrimitiveType.Cylinder, new(0.27f, 0.24f, 0f), new(0.2f, 0.08f, 0.2f), drum, new(0f, 0f, 90f));
        Eyes(0.26f, 0.21f);
    }

    private static void Seafin(Color color, Color fin)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.24f, 0f), new(0.44f, 0.42f, 0.52f), color);
        // Thin in x and long in z, so the fin is broad from the side and a narrow line from the
        // front.
        Shape(PrimitiveType.Cube, new(0f, 0.52f, -0.06f), new(0.04f, 0.22f, 0.26f), fin, new(-25f, 0f, 0f));
        Eyes(0.26f, 0.25f);
    }

    private static void Skyjaw(Color color, Color teeth)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.32f, 0f), new(0.4f), color);
        Shape(PrimitiveType.Cube, new(0f, 0.1f, 0.06f), new(0.5f, 0.14f, 0.42f), color);
        // The teeth straddle the jaw's top edge at y 0.17 and stay just behind its front at z
        // 0.27.
        Shape(PrimitiveType.Cube, new(0f, 0.18f, 0.24f), new(0.4f, 0.05f, 0.05f), teeth);
        Eyes(0.36f, 0.2f);
    }

    private static void Cameraman(Color color, Color lens)
    {
        Shape(PrimitiveType.Cube, new(0f, 0.24f, 0f), new(0.36f, 0.32f, 0.44f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.24f, 0.3f), new(0.2f, 0.09f, 0.2f), lens, new(90f, 0f, 0f));
        // The glass ends at z 0.44, 0.05 beyond the lens barrel, so it bulges out of it. It takes
        // the place of eyes.
        Shape(PrimitiveType.Sphere, new(0f, 0.24f, 0.38f), new(0.12f), new Color(0.3f, 0.6f, 0.95f));
    }

    private static void Cat(Color color, Color ears)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.24f, 0f), new(0.46f), color);
        // A square turned 45 degrees shows a point upwards; its lower half sinks into the head,
        // leaving a triangular ear.
        Shape(PrimitiveType.Cube, new(-0.14f, 0.47f, 0f), new(0.12f, 0.12f, 0.06f), ears, new(0f, 0f, 45f));
        Shape(PrimitiveType.Cube, new(0.14f, 0.47f, 0f), new(0.12f, 0.12f, 0.06f), ears, new(0f, 0f, 45f));
        Shape(PrimitiveType.Cube, new(0f, 0.18f, 0.22f), new(0.3f, 0.01f, 0.01f), ears);
        Eyes(0.27f, 0.22f);
    }

    /// <summary>
    /// Everything scales with the size, and the cones replace the eyes.
    /// </summary>
    private static void Speaker(Color color, Color cone, float size, int cones)
    {
        Shape(PrimitiveType.Cube, new(0f, size * 0.55f, 0f), new(size), color);
        for (int i = 0; i < cones; i++)
        {
            // One cone sits at the cabinet's centre. Two are spread out: for size 0.52 they lie at
            // y 0.166 and 0.406, each 0.203 wide, so they do not touch.
            float y = cones == 1 ? size * 0.55f : size * (0.32f + i * 0.46f);
            Shape(PrimitiveType.Cylinder, new(0f, y, size * 0.5f), new(size * 0.55f / cones + 0.06f, 0.03f, size * 0.55f / cones + 0.06f), cone, new(90f, 0f, 0f));
        }
    }

    private static void Toilet(Color color, Color rim)
    {
        Shape(PrimitiveType.Cylinder, new(0f, 0.17f, 0.04f), new(0.42f, 0.16f, 0.46f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.34f, 0.04f), new(0.44f, 0.02f, 0.48f), rim);
        // The tank stands behind the bowl at negative z, leaving the bowl's front free for the
        // eyes.
        Shape(PrimitiveType.Cube, new(0f, 0.38f, -0.2f), new(0.4f, 0.36f, 0.14f), color);
        Eyes(0.2f, 0.26f);
    }

    private static void Capybara(Color color, Color nose)
    {
        // The capsule lies along z and ends at z 0.32, exactly where the nose block begins.
        Shape(PrimitiveType.Capsule, new(0f, 0.22f, 0.06f), new(0.38f, 0.26f, 0.38f), color, new(90f, 0f, 0f));
        Shape(PrimitiveType.Cube, new(0f, 0.22f, 0.34f), new(0.18f, 0.12f, 0.04f), nose);
        Shape(PrimitiveType.Sphere, new(-0.13f, 0.42f, -0.08f), new(0.09f), nose);
        Shape(PrimitiveType.Sphere, new(0.13f, 0.42f, -0.08f), new(0.09f), nose);
        Eyes(0.32f, 0.16f);
    }

    /// <summary>
    /// The eyes are placed by hand on two raised bulges at x 0.13, because Eyes fixes its spacing
    /// at 0.09.
    /// </summary>
    private static void Frog(Color color)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.18f, 0f), new(0.52f, 0.32f, 0.46f), color);
        Shape(PrimitiveType.Sphere, new(-0.13f, 0.36f, 0.05f), new(0.16f), color);
        Shape(PrimitiveType.Sphere, new(0.13f, 0.36f, 0.05f), new(0.16f), color);
        Shape(PrimitiveType.Sphere, new(-0.13f, 0.38f, 0.12f), new(0.07f), Color.Black);
        Shape(PrimitiveType.Sphere, new(0.13f, 0.38f, 0.12f), new(0.07f), Color.Black);
    }

    /// <summary>
    /// Uneven turns on all three axes keep the lump and its crumbs from looking like a plain box.
    /// </summary>
    private static void Nugget(Color color, Color crumbs)
    {
        Shape(PrimitiveType.Cube, new(0f, 0.24f, 0f), new(0.44f, 0.36f, 0.38f), color, new(8f, 20f, 12f));
        Shape(PrimitiveType.Cube, new(0.12f, 0.4f, 0.06f), new(0.16f), crumbs, new(30f, 10f, 40f));
        Shape(PrimitiveType.Cube, new(-0.16f, 0.14f, 0.12f), new(0.12f), crumbs, new(15f, 40f, 5f));
        Eyes(0.27f, 0.22f);
    }

    private static void Nerd(Color color)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.25f, 0f), new(0.46f), color);
        Shape(PrimitiveType.Cylinder, new(-0.1f, 0.28f, 0.22f), new(0.15f, 0.015f, 0.15f), Color.Black, new(90f, 0f, 0f));
        Shape(PrimitiveType.Cylinder, new(0.1f, 0.28f, 0.22f), new(0.15f, 0.015f, 0.15f), Color.Black, new(90f, 0f, 0f));
        // The bridge is 0.06 wide across a gap of 0.05 between the two lenses, so it overlaps both
        // slightly.
        Shape(PrimitiveType.Cube, new(0f, 0.28f, 0.23f), new(0.06f, 0.02f, 0.02f), Color.Black);
        Shape(PrimitiveType.Cube, new(0f, 0.47f, -0.02f), new(0.3f, 0.06f, 0.3f), Color.Lerp(color, Color.Black, 0.6f));
    }

    private static void Pumpkin(Color color)
    {
        Shape(PrimitiveType.Sphere, new(0f, 0.22f, 0f), new(0.54f, 0.4f, 0.5f), color);
        Shape(PrimitiveType.Cylinder, new(0f, 0.46f, 0f), new(0.06f, 0.07f, 0.06f), new Color(0.3f, 0.5f, 0.15f));
        // Turned 45 degrees, the flat squares become diamond eyes; the bar below them is the
        // mouth.
        Shape(PrimitiveType.Cube, new(-0.1f, 0.27f, 0.24f), new(0.08f, 0.08f, 0.02f), Color.Black, new(0f, 0f, 45f));
        Shape(PrimitiveType.Cube, new(0.1f, 0.27f, 0.24f), new(0.08f, 0.08f, 0.02f), Color.Black, new(0f, 0f, 45f));
        Shape(PrimitiveType.Cube, new(0f, 0.14f, 0.24f), new(0.22f, 0.05f, 0.02f), Color.Black);
    }

    /// <summary>
    /// The colour passed as screen goes to the two antennas; the screen panel has a fixed colour of
    /// its own.
    /// </summary>
    private static void Tv(Color color, Color screen)
    {
        Shape(PrimitiveType.Cube, new(0f, 0.24f, 0f), new(0.5f, 0.38f, 0.34f), color);
        // Centred on the cabinet's front face at z 0.17, so half of the panel's thickness stands
        // out and stays visible.
        Shape(PrimitiveType.Cube, new(0f, 0.24f, 0.17f), new(0.38f, 0.26f, 0.02f), new Color(0.45f, 0.85f, 0.9f));
        Shape(PrimitiveType.Capsule, new(-0.1f, 0.52f, 0f), new(0.03f, 0.12f, 0.03f), screen, new(0f, 0f, 25f));
        Shape(PrimitiveType.Capsule, new(0.1f, 0.52f, 0f), new(0.03f, 0.12f, 0.03f), screen, new(0f, 0f, -25f));
    }

    /// <summary>
    /// A mirrored pair at a fixed spacing. The caller picks a depth near its own front surface,
    /// since a smaller value would bury the eyes in the head.
    /// </summary>
    private static void Eyes(float height, float depth)
    {
        Shape(PrimitiveType.Sphere, new(-0.09f, height, depth), new(0.07f), Color.Black);
        Shape(PrimitiveType.Sphere, new(0.09f, height, depth), new(0.07f), Color.Black);
    }

    /// <summary>
    /// Adds one entry to the open design and fails with a null reference outside ShapesOf. The
    /// record takes the turn before the colour, the reverse of the order here, which lets callers
    /// leave the turn out.
    /// </summary>
    private static void Shape(PrimitiveType type, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        _building.Add(new HeadShape(type, position, scale, euler, color));
}
