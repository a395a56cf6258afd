/*
 * Covers how UI state and geometry turn into what is seen and hit: conversion between screen, rect
 * and world points, canvas group inheritance, button tints and the rasterized library sprites. The
 * scene tests each build a small tree in their own UiFixture and query it directly. The sprite
 * test needs no scene and runs once per library name.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class ConversionAndGroupTests
{
    [Fact]
    public void Screen_points_convert_to_rect_space_and_world_points_project_through_the_camera()
    {
        using var f = new UiFixture();
        f.System.SetScreenSize(1280, 720);
        var canvas = f.Canvas("C");
        var panel = UiFixture.Rect("Panel", canvas.transform, 300, -100, 400, 200);
        panel.localRotation = MathX.Euler(0, 0, 90);

        // Canvas units are 2/3 of a pixel here; the panel is turned a quarter, so screen x runs along its -y.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(640 + 200, 360 - 66.667f + 20), null, out var local));
        // The point lies 20 pixels above the panel's centre, which is 20 / (2/3) = 30 canvas
        // units; after the quarter turn, up on the screen is the panel's +x.
        Assert.Equal(30f, local.X, 2);
        Assert.Equal(0f, local.Y, 2);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(840, 293)));
        // 100 pixels to the right is 150 units along the panel's height, beyond its half of 100.
        // Without the rotation the point would be inside the half width of 200, so this catches a
        // test that ignores the turn.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, new Vector2(840 + 100, 293)));

        var cam = new GameObject("Camera").AddComponent<Camera>();
        Assert.Equal(new Vector2(640, 360), RectTransformUtility.WorldToScreenPoint(cam, new Vector3(0, 0, 10)));
        var above = RectTransformUtility.WorldToScreenPointWithDepth(cam, new Vector3(1, 1, 10));
        Assert.True(above.X > 640 && above.Y > 360 && above.Z > 0, $"{above}");
        // Sends the projected pixel back through the camera: the ray must point along the world
        // point it came from, with Y = 1 / sqrt(102), about 0.099.
        var (_, dir) = RectTransformUtility.ScreenPointToRay(cam, new Vector2(above.X, above.Y));
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 10)).Y, dir.Y, 3);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_a_group_that_ignores_its_parents_starts_afresh()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        var outer = UiFixture.Rect("Outer", canvas.transform);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiFixture.Image("Inner", outer);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        innerGroup.interactable = false;
        var leaf = UiFixture.Image("Leaf", inner.rectTransform);
        var free = UiFixture.Image("Free", outer);
        var freeGroup = free.gameObject.AddComponent<CanvasGroup>();
        freeGroup.ignoreParentGroups = true;
        freeGroup.alpha = 0.8f;

        // Graphics are keyed by name, so names in this tree must be unique or ToDictionary throws.
        // Leaf gets 0.5 * 0.5 = 0.25, while Free keeps its own 0.8 instead of 0.4.
        var alpha = UiDrawOrder.Collect(f.System).ToDictionary(i => i.graphic.name, i => i.alpha);
        Assert.Equal(0.25f, alpha["Leaf"], 4);
        Assert.Equal(0.8f, alpha["Free"], 4);
        Assert.False(CanvasGroup.Evaluate(leaf.transform).interactable);
        Assert.True(CanvasGroup.Evaluate(free.transform).interactable);
    }

    [Fact]
    public void A_buttons_tint_follows_its_state()
    {
        using var f = new UiFixture();
        var button = UiFixture.Button("B", f.Canvas("C").transform);
        var image = button.GetComponent<Image>()!;
        f.Frame();
        var hold = f.Ui.Press("C/B");
        Assert.Equal(button.colors.pressedColor, image.tint);
        hold.Release();
        Assert.Equal(button.colors.selectedColor, image.tint);
        button.interactable = false;
        Assert.Equal(button.colors.disabledColor, image.tint);
        // State changes go into the tint alone; the image's own colour stays white through all of
        // them.
        Assert.Equal(Color.white, image.color);
    }

    public static TheoryData<string> Sprites => new(SpriteLibrary.Names.Order());

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Every_library_sprite_draws_a_visible_picture(string name)
    {
        var sprite = SpriteLibrary.Get(name)!;
        var px = SpriteRasterizer.Render(sprite.recipe!);
        var covered = 0;
        // Starts at byte 3 and steps by 4 to read one alpha value per pixel, counting those more
        // than half opaque. At least 4% of the sprite's area must be covered, so a blank picture
        // fails.
        for (var i = 3; i < px.Length; i += 4) if (px[i] > 128) covered++;
        var share = covered / (float)(sprite.width * sprite.height);
        Assert.InRange(share, 0.04f, 1f);
    }
}
