/*
 * Paints five families of boss hull: wedge, ring carrier, catamaran, crawler and disc. Each method
 * draws its proportions from the kit, uses the kit's form number to choose a variant, and paints
 * from back to front, so later plates hide the roots and joints of earlier pieces. The order of
 * the kit's draws matters as well as the order of painting: a draw added, removed or made
 * conditional shifts the values that follow. Code that sets the paint mode to Erase or Atop must
 * set it back to Normal before the next plate.
 */
namespace CrystalNebula.Engine.Art;

// The silhouette families. Each paints its hull, engines and turrets and returns the height of its core.
// Offsets are in units of S (the half size); the nose points down, the engines sit at the top.
public sealed partial class BossRecipe
{
    /// <summary>A stepped arrowhead dreadnought: broad stern, swept flanks, a tall bridge tower.</summary>
    private static float Wedge(Kit k)
    {
        float C = k.C, S = k.S;
        // Stern is a length but shoulder is only a share of it. With S = 100, stern 70 and
        // shoulder 0.4, the shoulder corner lies 0.4 × 70 + 15 = 43 from the centre line.
        float stern = k.Range(0.55f, 0.85f) * S, shoulder = k.Range(0.3f, 0.55f), noseY = C + k.Range(0.8f, 0.95f) * S;
        float top = C - 0.8f * S;
        var hull = Polygons.Mirrored(C,
            0.15f * S, top,
            stern, top + 0.08f * S,
            stern * k.Range(0.85f, 1.05f), C - 0.45f * S,
            stern * 0.75f, C - 0.35f * S,
            stern * shoulder + 0.15f * S, C + 0.3f * S,
            0.12f * S, noseY - 0.08f * S,
            0.02f * S, noseY);
        // Fins trailing off the stern corners.
        float finReach = k.Range(0.05f, 0.15f) * S;
        var fins = Polygons.Mirrored(C, stern * 0.7f, top + 0.1f * S, stern + finReach, top - 0.08f * S, stern + finReach * 0.6f, C - 0.3f * S, stern * 0.8f, C - 0.36f * S);
        // Exhaust first, then fins, then hull, so each layer covers the inner end of the one
        // before.
        k.Engines(k.Count(3, 5), top + 0.04f * S, stern * 0.7f, S * 0.07f);
        k.Plate(fins, 0.7f);
        // Half the wedges carry forward-swept blades off the flanks.
        if (k.Form % 2 == 1)
        {
            // Drawn only for odd forms, so the seam and turret counts below come from a later
            // place in the sequence than in even forms.
            float bladeY = C + k.Range(-0.15f, 0.1f) * S;
            var blades = Polygons.Mirrored(C, 0.2f * S, bladeY - 0.2f * S, 0.98f * S, bladeY + 0.35f * S, 0.9f * S, bladeY + 0.5f * S, 0.2f * S, bladeY + 0.15f * S);
            k.Plate(blades, 0.8f);
        }
        k.Plate(hull);
        k.Seams(stern * 0.2f, 0.05f * S, top, noseY - 0.1f * S, k.Count(3, 5), 0.7f);
        var tower = Polygons.Mirrored(C, 0.08f * S, C - 0.62f * S, 0.16f * S, C - 0.5f * S, 0.14f * S, C - 0.1f * S, 0.05f * S, C + 0.05f * S);
        k.Plate(tower, 1.15f);
        // Each further pair sits closer in and nearer the nose, following the taper: 0.55, 0.43,
        // then 0.31 of the stern's half width.
        int turrets = k.Count(1, 3);
        for (int i = 0; i < turrets; i++)
            k.Turrets(stern * (0.55f - 0.12f * i), C - (0.3f - 0.22f * i) * S, S * 0.065f);
        return C + 0.3f * S;
    }

    /// <summary>A spine inside a hangar ring held by pylons; bay lights run round the ring.</summary>
    private static float RingCarrier(Kit k)
    {
        float C = k.C, S = k.S;
        // Form 0: one closed ring; 1: a horseshoe open to the front; 2: two smaller rings, fore and aft.
        int form = k.Form % 3;
        float ringR = k.Range(0.58f, 0.76f) * S, ringW = k.Range(0.1f, 0.17f) * S;
        float ringY = C + k.Range(-0.05f, 0.08f) * S;
        // Doubled to stay even, so every pylon has another straight across the ring.
        int pylons = k.Count(2, 4) * 2;
        float twist = k.Next() * 0.5f;
        int bays = k.Count(8, 14);
        // Replaces values already drawn instead of skipping the draws, so all forms reach this
        // point at the same place in the sequence. Four pylons with a twist of 0.5 form an X.
        if (form == 2) { ringR *= 0.62f; pylons = 4; twist = 0.5f; bays = 6; }
        for (int ring = 0; ring < (form == 2 ? 2 : 1); ring++)
        {
            float y = form == 2 ? C + (ring == 0 ? -0.42f : 0.38f) * S : ringY;
            Ring(k, y, ringR, ringW, pylons, twist, bays, form == 1);
        }
        float spineW = k.Range(0.12f, 0.2f) * S;
        var spine = Polygons.Mirrored(C, spineW * 0.7f, C - 0.95f * S, spineW, C - 0.7f * S, spineW, C + 0.6f * S, spineW * 0.4f, C + 0.95f * S);
        k.Engines(k.Count(1, 3), C - 0.92f * S, spineW * 0.6f, S * 0.06f);
        k.Plate(spine, 1.1f);
        k.Seams(spineW * 0.6f, spineW * 0.4f, C - 0.9f * S, C + 0.9f * S, 6, 0.5f);
        // Midway between the two rings, (-0.42 + 0.38) / 2 = -0.02, so the core and the side
        // turrets sit between them.
        if (form == 2) ringY = C - 0.02f * S;
        k.Turrets(form == 2 ? ringR * 1.1f : ringR, ringY, S * 0.07f);
        if (k.Next() < 0.6f) k.Turrets(0f, C + 0.72f * S, S * 0.06f);
        return ringY;
    }

    /// <summary>
    /// Paints one ring with its pylons and bay lights. Angles start at the stern and use sin for x
    /// and -cos for y, so half a turn points to the front. The caller paints the spine afterwards,
    /// which hides where the pylons meet.
    /// </summary>
    private static void Ring(Kit k, float y, float r, float w, int pylons, float twist, int bays, bool open)
    {
        float C = k.C, S = k.S;
        for (int i = 0; i < pylons; i++)
        {
            float a = (i + twist) / pylons * MathF.Tau;
            k.P.Line(C, y, C + MathF.Sin(a) * r, y - MathF.Cos(a) * r, S * 0.06f, k.Armour.Scale(0.5f));
        }
        k.P.StrokeCircle(C, y, r, w, Paint.Radial(C, y, r + w, k.Armour.Scale(0.3f), k.Armour.Scale(0.3f), k.Armour.Scale(1.2f), k.Armour.Scale(0.5f)));
        k.P.StrokeCircle(C, y, r + w * 0.5f, k.RimWidth, Rim(k.Armour));
        k.P.StrokeCircle(C, y, r - w * 0.5f, k.RimWidth, Rim(k.Armour));
        if (open)
        {
            // Cuts the front gap through whatever is painted there, pylons included. It has to
            // happen before the spine is drawn, or the spine's nose would be cut too.
            k.P.Mode = PaintMode.Erase;
            k.P.FillCircle(C, y + r, r * 0.55f, Rgba.Black);
            k.P.Mode = PaintMode.Normal;
        }
        for (int i = 0; i < bays; i++)
        {
            float a = (i + 0.5f) / bays * MathF.Tau;
            float bx = MathF.Sin(a) * r, by = -MathF.Cos(a) * r;
            // Leaves out lights in and beside the gap. With 8 bays the front pair has by at 0.92 r
            // and is dropped; the next pair, at 0.38 r, stays.
            if (open && by > r * 0.55f) continue;
            k.P.FillCircle(C + bx, y + by, w * 0.18f, k.Glow.Tint(0.4f));
        }
    }

    /// <summary>Two long pods joined by a bridging wing, the core slung between them.</summary>
    private static float Catamaran(Kit k)
    {
        float C = k.C, S = k.S;
        float podX = k.Range(0.42f, 0.62f) * S, podW = k.Range(0.14f, 0.22f) * S;
        float podTop = C - k.Range(0.75f, 0.9f) * S, podNose = C + k.Range(0.7f, 0.95f) * S;
        float wingY = C + k.Range(-0.3f, 0.1f) * S, wingH = k.Range(0.2f, 0.4f) * S;
        // Form 1 is a trimaran: a long keel down the middle, short outriggers far out on a wing swept to the back.
        bool keel = k.Form % 2 == 1;
        // Overrides the twin-hull proportions drawn above. The outer edge of an outrigger reaches
        // at most 0.74 + 0.8 × 0.22 = 0.916 S, so it stays within the half size.
        if (keel)
        {
            podX = k.Range(0.64f, 0.74f) * S;
            podW *= 0.8f;
            podTop += 0.2f * S;
            podNose = C + k.Range(0.3f, 0.45f) * S;
            wingY = C - 0.4f * S;
            wingH = 0.22f * S;
        }
        var wing = Polygons.Mirrored(C, 0.1f * S, wingY - wingH * 0.6f, podX, wingY - wingH, podX, wingY + wingH * 0.5f, 0.2f * S, wingY + wingH, 0.05f * S, wingY + wingH * 1.3f);
        k.Plate(wing, 0.8f);
        int enginesPerPod = k.Count(1, 2);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = C + side * podX;
            float[] pod =
            [
                x - podW, podTop + podW, x - podW * 0.6f, podTop, x + podW * 0.6f, podTop, x + podW, podTop + podW,
                x + podW * 0.8f, podNose - podW * 1.5f, x, podNose, x - podW * 0.8f, podNose - podW * 1.5f,
            ];
            for (int e = 0; e < enginesPerPod; e++)
            {
                // One engine sits on the pod's axis, two sit half a pod width either side. The 0.5
                // centres a pair only, so a larger count would need another formula.
                float ex = x + (enginesPerPod == 1 ? 0f : (e - 0.5f) * podW);
                k.P.Glow(ex, podTop - S * 0.04f, S * 0.16f, k.Glow.WithAlpha(0.55f), S * 0.03f);
            }
            k.Plate(pod, 1.05f);
            // Atop keeps the light strip on what is already painted; Normal returns before the
            // turret.
            k.P.Mode = PaintMode.Atop;
            k.P.Line(x, podTop + podW, x, podNose - podW, Math.Max(1.5f, S / 40f), k.Glow.WithAlpha(0.6f));
            k.P.Mode = PaintMode.Normal;
            DrawTurret(k.P, x, C - 0.35f * S, S * 0.07f, k.Armour);
        }
        var cabin = keel
            ? Polygons.Mirrored(C, 0.08f * S, C - 0.88f * S, 0.17f * S, C - 0.7f * S, 0.15f * S, C + 0.5f * S, 0.03f * S, C + 0.95f * S)
            : Polygons.Mirrored(C, 0.06f * S, wingY - wingH * 0.8f, 0.14f * S, wingY - wingH * 0.3f, 0.1f * S, wingY + wingH * 1.2f, 0.03f * S, wingY + wingH * 1.5f);
        if (keel) k.Engines(2, C - 0.86f * S, 0.07f * S, S * 0.05f);
        k.Plate(cabin, 1.2f);
        if (keel) k.Seams(0.1f * S, 0.05f * S, C - 0.85f * S, C + 0.85f * S, 5, 0.6f);
        if (k.Next() < 0.5f) k.Turrets(podX * 0.55f, wingY + wingH * 0.1f, S * 0.055f);
        return keel ? C + 0.1f * S : wingY + wingH * 0.2f;
    }

    /// <summary>A segmented crawler: a chain of plates bristling with spines, mandibles at the front.</summary>
    private static float Crawler(Kit k)
    {
        float C = k.C, S = k.S;
        // Form 0 is a long centipede biting with mandibles, spines raked forward; form 1 a squat brute with claws,
        // spines swept back.
        bool claws = k.Form % 2 == 1;
        int segments = claws ? k.Count(4, 5) : k.Count(6, 7);
        float width = (claws ? k.Range(0.36f, 0.44f) : k.Range(0.22f, 0.3f)) * S, spine = k.Range(0.3f, 0.5f) * S;
        float rake = (claws ? k.Range(-0.35f, -0.2f) : k.Range(0.05f, 0.25f)) * S;
        // The chain always spans 1.33 S, so fewer segments means longer plates.
        float top = C - 0.78f * S, bottom = C + 0.55f * S, step = (bottom - top) / segments;
        k.P.Line(C, top - 0.12f * S, C, top + step, S * 0.05f, k.Armour.Scale(0.5f));
        k.P.FillPolygon([C, top - 0.2f * S, C - 0.05f * S, top - 0.05f * S, C + 0.05f * S, top - 0.05f * S], k.Armour.Scale(0.8f));
        for (int i = 0; i < segments; i++)
        {
            // t runs from 0 at the stern to 1 at the front; dividing by segments - 1 needs at
            // least two segments.
            float y = top + step * (i + 0.5f), t = i / (float)(segments - 1);
            // The body is about 0.92 of the width at the stern, swells to 1.1 just behind the
            // middle and narrows to 0.79 at the front.
            float w = width * (0.65f + 0.45f * MathF.Sin(MathF.PI * (0.2f + 0.7f * t)));
            for (int side = -1; side <= 1; side += 2)
            {
                // Spines are longest mid-body. At the widest draws, 0.44 and 0.5, the tips reach
                // about 0.98 S, so raising either range would push them past the half size.
                float tipX = C + side * (w + spine * (0.6f + 0.4f * MathF.Sin(MathF.PI * t))), tipY = y + rake + step * 0.2f;
                k.P.FillPolygon([C + side * w * 0.6f, y - step * 0.25f, tipX, tipY, C + side * w * 0.7f, y + step * 0.2f], k.Armour.Scale(0.55f));
                k.P.StrokePolygon([C + side * w * 0.6f, y - step * 0.25f, tipX, tipY, C + side * w * 0.7f, y + step * 0.2f], k.RimWidth * 0.7f, Rim(k.Armour));
            }
            // Each plate reaches 0.62 of a step either way, more than half, so it overlaps its
            // neighbours and the one nearer the front lies on top.
            var plate = Polygons.Mirrored(C, w * 0.55f, y - step * 0.62f, w, y - step * 0.2f, w * 0.9f, y + step * 0.4f, w * 0.4f, y + step * 0.62f);
            k.Plate(plate, 0.95f + 0.1f * (i & 1));
            k.P.FillCircle(C, y, S * 0.025f, k.Glow.WithAlpha(0.8f));
        }
        float jaw = k.Range(0.18f, 0.3f) * S;
        var front = claws
            ? Polygons.Mirrored(C, width * 0.3f, bottom - 0.05f * S, 0.62f * S, bottom + 0.02f * S, 0.8f * S, bottom + 0.3f * S, 0.62f * S, bottom + 0.2f * S,
                0.5f * S + jaw * 0.2f, bottom + 0.4f * S, 0.42f * S, bottom + 0.14f * S, width * 0.3f, bottom + 0.1f * S)
            : Polygons.Mirrored(C, width * 0.25f, bottom, width * 0.6f + jaw * 0.3f, bottom + 0.08f * S, width * 0.35f + jaw, bottom + 0.35f * S, width * 0.3f, bottom + 0.2f * S);
        k.Plate(front, 0.75f);
        k.P.Glow(C, top - 0.1f * S, S * 0.18f, k.Glow.WithAlpha(0.5f), S * 0.04f);
        k.Turrets(width * 0.5f, top + step * 1.5f, S * 0.06f);
        // Step times segments is the whole chain, so the core lands at about C + 0.02 S whatever
        // the count.
        return top + step * (segments * 0.6f);
    }

    /// <summary>A disc mothership: notched rim, radial ribs, a dome, short fins at the back.</summary>
    private static float Disc(Kit k)
    {
        float C = k.C, S = k.S;
        float r = k.Range(0.68f, 0.86f) * S, squash = k.Range(0.72f, 1f), cy = C + k.Range(0f, 0.1f) * S;
        int fins = k.Count(2, 3);
        for (int i = 0; i < fins; i++)
        {
            // Spreads the fins evenly: three stand at -0.55 r, 0 and 0.55 r. The disc painted next
            // covers their roots.
            float fx = (fins == 1 ? 0f : (i / (float)(fins - 1) - 0.5f)) * r * 1.1f;
            k.P.FillPolygon([C + fx - 0.06f * S, cy - r * squash * 0.7f, C + fx * 1.2f, cy - r * squash - 0.16f * S, C + fx + 0.06f * S, cy - r * squash * 0.7f], k.Armour.Scale(0.6f));
        }
        k.P.FillEllipse(C, cy, r, r * squash, Paint.Radial(C, cy - r * 0.2f, r * 1.1f, k.Armour.Scale(1.2f), k.Armour.Scale(0.8f), k.Armour.Scale(0.4f)));
        int notches = k.Count(5, 9);
        float notchR = k.Range(0.06f, 0.1f) * S;
        k.P.Mode = PaintMode.Erase;
        for (int i = 0; i < notches; i++)
        {
            float a = (i + 0.5f) / notches * MathF.Tau;
            k.P.FillCircle(C + MathF.Sin(a) * r, cy - MathF.Cos(a) * r * squash, notchR, Rgba.Black);
        }
        bool crescent = k.Form % 2 == 1;
        // There are twice as many ribs as notches, so every second rib points straight into one.
        // Atop stops it from filling the hole just erased.
        k.P.Mode = PaintMode.Atop;
        int ribs = notches * 2;
        for (int i = 0; i < ribs; i++)
        {
            float a = i / (float)ribs * MathF.Tau;
            k.P.Line(C + MathF.Sin(a) * r * 0.35f, cy - MathF.Cos(a) * r * squash * 0.35f, C + MathF.Sin(a) * r, cy - MathF.Cos(a) * r * squash, Math.Max(1f, S / 70f), Rim(k.Armour));
        }
        k.P.Mode = PaintMode.Normal;
        k.P.StrokeEllipse(C, cy, r * 0.62f, r * squash * 0.62f, S * 0.04f, k.Glow.WithAlpha(0.6f));
        int windows = notches * 3;
        for (int i = 0; i < windows; i++)
        {
            float a = i / (float)windows * MathF.Tau;
            k.P.FillCircle(C + MathF.Sin(a) * r * 0.82f, cy - MathF.Cos(a) * r * squash * 0.82f, S * 0.018f, k.Glow.Tint(0.5f));
        }
        if (crescent)
        {
            // Half the discs are crescents: the front bitten away leaves two prongs.
            float biteY = cy + r * squash * 0.8f, biteR = r * 0.62f;
            // Erases the bite, then edges it in Atop so the glow falls only on the hull that is
            // left. The prong turrets come after, or the bite could cut them.
            k.P.Mode = PaintMode.Erase;
            k.P.FillEllipse(C, biteY, biteR, biteR * 0.85f, Rgba.Black);
            k.P.Mode = PaintMode.Atop;
            k.P.StrokeEllipse(C, biteY, biteR, biteR * 0.85f, k.RimWidth * 3f, k.Glow.WithAlpha(0.6f));
            k.P.Mode = PaintMode.Normal;
            k.Turrets(r * 0.62f, cy + r * squash * 0.55f, S * 0.06f);
            // Moves the dome, the remaining turrets and the returned core height back from the
            // bite. With squash 1 the bite starts 0.27 r ahead of the centre; the dome would reach
            // 0.36 r, but now ends at 0.14 r.
            cy -= r * squash * 0.22f;
        }
        k.P.FillEllipse(C, cy, r * 0.36f, r * squash * 0.36f, Paint.Radial(C, cy - r * 0.1f, r * 0.4f, k.Armour.Scale(1.4f), k.Armour.Scale(0.7f)));
        k.P.StrokeEllipse(C, cy, r * 0.36f, r * squash * 0.36f, k.RimWidth, Rim(k.Armour));
        float turretR = r * 0.5f;
        k.Turrets(turretR * 0.9f, cy - turretR * squash * 0.5f, S * 0.06f);
        k.Turrets(turretR * 0.9f, cy + turretR * squash * 0.5f, S * 0.06f);
        return cy;
    }
}
