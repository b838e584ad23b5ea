/*
 * Assembles a bed that belongs to no colour, with its picture, seat and collider, and hands it
 * back switched off, so the caller must activate it before it shows.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>A free neutral bed with its seat and collider, hidden until it is revealed (the extra bed, the lesson's bed).</summary>
internal static class NeutralBed
{
    public static SceneObject Build(string name, Transform? parent, Vector3 position, float scale)
    {
        var bedObj = new SceneObject(name, parent);
        bedObj.Transform.Position = position;
        bedObj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var bed = bedObj.AddComponent<Bed>();
        bed.touchableColor = TouchableColor.none;
        bed.bedVisual = Art.Display(bedObj.Transform, "Look", "beds/none/neutral", Vector3.Zero, BoxLayout.CatScale, 0);
        bed.bedVisuals = [Art.Sprite("beds/none/home"), Art.Sprite("beds/none/neutral"), Art.Sprite("beds/none/neutral")];
        // The seat is a child of the bed, so it follows the bed's position and its offset grows or
        // shrinks with the given scale.
        var seat = new SceneObject("Seat", bedObj.Transform);
        seat.Transform.LocalPosition = new Vector3(0, BoxLayout.SeatHeight, BoxLayout.KittenDepth);
        bed.bedPos = seat.Transform;
        bedObj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 0.2f);
        bedObj.SetActive(false);
        return bedObj;
    }
}
