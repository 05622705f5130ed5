using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The still copy of a solved level that the share picture is taken of: built fresh from the level's
/// scene file, then put in the pose the player sees (which pose is shown, where things were dragged,
/// what the pictures show), with every behaviour switched off, so the copy can neither react to the
/// player's input nor report a second win.
/// </summary>
public static class LevelCopy
{
    /// <summary>Builds the copy of the live level under the parent, filling the parent at the level's normal size.</summary>
    public static SceneObject Make(World world, Prefab levelScene, SceneObject live, Transform parent)
    {
        var copy = levelScene.BuildDetached(world);
        foreach (var child in Children(copy, live)) Mirror(child.Copy, child.Live);
        MirrorGraphics(copy, live);
        SwitchOffBehaviours(copy);
        world.Add(copy, parent);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.SetOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        return copy;
    }

    static void Mirror(SceneObject copy, SceneObject live)
    {
        copy.SetActive(live.ActiveSelf);
        var c = copy.Transform;
        var l = live.Transform;
        c.AnchorMin = l.AnchorMin;
        c.AnchorMax = l.AnchorMax;
        c.Pivot = l.Pivot;
        c.SizeDelta = l.SizeDelta;
        c.AnchoredPosition = l.AnchoredPosition;
        c.LocalRotation = l.LocalRotation;
        c.LocalScale = l.LocalScale;
        MirrorGraphics(copy, live);
        foreach (var child in Children(copy, live)) Mirror(child.Copy, child.Live);
    }

    /// <summary>Pairs the children that the two trees share: same place, same name (objects made at run time have no pair).</summary>
    static IEnumerable<(SceneObject Copy, SceneObject Live)> Children(SceneObject copy, SceneObject live)
    {
        var copyChildren = copy.Transform.Children;
        var liveChildren = live.Transform.Children;
        for (int i = 0; i < copyChildren.Count && i < liveChildren.Count; i++)
            if (copyChildren[i].SceneObject.Name == liveChildren[i].SceneObject.Name)
                yield return (copyChildren[i].SceneObject, liveChildren[i].SceneObject);
    }

    static void MirrorGraphics(SceneObject copy, SceneObject live)
    {
        var from = live.Components;
        var to = copy.Components;
        for (int i = 0; i < to.Count && i < from.Count; i++)
        {
            if (to[i].GetType() != from[i].GetType()) continue;
            switch (to[i])
            {
                case Image image:
                    var liveImage = (Image)from[i];
                    image.sprite = liveImage.sprite;
                    image.flipX = liveImage.flipX;
                    image.flipY = liveImage.flipY;
                    break;
                case Text text:
                    text.text = ((Text)from[i]).text;
                    break;
            }
            if (to[i] is Graphic graphic) graphic.color = ((Graphic)from[i]).color;
        }
    }

    static void SwitchOffBehaviours(SceneObject copy)
    {
        foreach (var c in copy.GetComponentsInChildren<Component>(includeInactive: true))
            if (c is not (Graphic or Canvas or CanvasGroup or RectMask)) c.Enabled = false;
    }
}
