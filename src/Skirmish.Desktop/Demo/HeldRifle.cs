/*
 * Assembles a rifle from four coloured boxes under a socket and hands back an empty transform at
 * the barrel's tip. All offsets are local, so the rifle follows the socket as it moves and turns.
 * Along Z it runs from the stock's end at -0.25 to the barrel's front at 0.55.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>A bot's rifle out of four boxes in its weapon socket, barrel along the socket's +Z.</summary>
public static class HeldRifle
{
    public const string MuzzleName = "Muzzle";

    static readonly Color Metal = new(0.16f, 0.17f, 0.19f);
    static readonly Color Wood = new(0.45f, 0.27f, 0.13f);

    /// <summary>Builds it under the socket; returns its muzzle point.</summary>
    public static Transform Build(Transform socket)
    {
        var root = GameObject.Create("Rifle", socket);
        Part(root.transform, "Receiver", new(0f, 0f, 0.1f), new(0.05f, 0.07f, 0.32f), Metal);
        // Starts at 0.25 while the receiver ends at 0.26; the small overlap leaves no visible gap.
        Part(root.transform, "Barrel", new(0f, 0.01f, 0.4f), new(0.025f, 0.025f, 0.3f), Metal);
        Part(root.transform, "Magazine", new(0f, -0.08f, 0.14f), new(0.035f, 0.11f, 0.06f), Metal);
        Part(root.transform, "Stock", new(0f, -0.02f, -0.15f), new(0.04f, 0.08f, 0.2f), Wood);
        var muzzle = GameObject.Create(MuzzleName, root.transform);
        // Sits on the barrel's axis, 0.01 beyond its front face, so it must move along if the
        // barrel's length changes.
        muzzle.transform.localPosition = new Vector3(0f, 0.01f, 0.56f);
        return muzzle.transform;
    }

    static void Part(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = GameObject.Create(name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.color = color;
    }
}
