/*
 * Covers the small extension methods on vectors, colours, layer masks and transforms. The
 * transform tests hang a child under a parent moved to x = 10, so local and world coordinates
 * differ and a helper that writes in the wrong space gives a wrong number. Their steps build on
 * each other: each expected value follows from the position the steps before it left behind.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class VectorsAndTransformsTests
{
    [Fact]
    public void Vector_and_colour_helpers()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), v.WithX(9));
        Assert.Equal(new Vector3(1, 9, 3), v.WithY(9));
        Assert.Equal(new Vector3(1, 2, 9), v.WithZ(9));
        Assert.Equal(new Vector3(0, 2, 0), v.OnlyY());
        Assert.Equal(new Vector2(-1, 0.5f), new Vector2(-4, 0.5f).ClampNeg1Pos1());
        // The one range bounds both components: 0 rises to 2 and 9 falls to 3.
        Assert.Equal(new Vector2(2, 3), new Vector2(0, 9).Clamp(2, 3));
        Assert.Equal(new Vector3(0.5f, 1, 3), Vector3Utility.Divide(new Vector3(1, 2, 9), new Vector3(2, 2, 3)));
        Assert.Equal(float.MaxValue, Vector3Utility.MaxValue.Z);
        Assert.Equal(float.MinValue, Vector3Utility.MinValue.X);
        Assert.Equal(new Color(1, 0, 0, 0.5f), Color.Red.WithAlpha(0.5f));
    }

    /// <summary>
    /// The mask 0b1010 has bits 1 and 3 set. Layers 33 and -31 both read bit 1, since only the low
    /// five bits of a shift count are used: 33 &amp; 31 = 1 and -31 &amp; 31 = 1.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(0b1010, 33, true)]
    [InlineData(0b1010, -31, true)]
    public void Raw_layers_test_one_bit_of_the_mask(int mask, int rawLayer, bool expected)
    {
        Assert.Equal(expected, mask.ContainsLayerRaw(rawLayer));
    }

    /// <summary>
    /// In the second row bit 1 is shared but bit 0 is missing from the mask, so a partial match is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0b1110, 0b0110, true)]
    [InlineData(0b1110, 0b0011, false)]
    public void Shifted_layers_need_every_bit(int mask, int shifted, bool expected)
    {
        Assert.Equal(expected, mask.ContainsLayerShifted(shifted));
    }

    [Fact]
    public void SetPose_places_a_child_at_a_world_position_and_rotation()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new SceneObject("child", parent.Transform).Transform;
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        child.SetPose(new Pose(new Vector3(1, 2, 3), quarterTurn));

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Position) < 1e-5f);
        Assert.True(Quaternion.Dot(quarterTurn, child.Rotation) > 0.9999f);
    }

    [Fact]
    public void Transform_helpers_work_in_local_and_world_space()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new SceneObject("child", parent.Transform).Transform;

        // World 4 under a parent at 10 is local -6.
        child.SetWorldPosX(4);
        Assert.Equal(new Vector3(-6, 0, 0), child.LocalPosition);
        child.SetLocalPosY(2);
        child.SetLocalPosZ(-1);
        Assert.Equal(new Vector3(4, 2, -1), child.Position);

        // A step of 10 is longer than the 6 left, so X stops at 0 instead of passing it. Y goes
        // from 2 to 1.5.
        child.MoveLocalXTowardsZero(10);
        child.MoveLocalYTowardsZero(0.5f);
        Assert.Equal(new Vector3(0, 1.5f, -1), child.LocalPosition);

        Assert.Equal(new Vector3(15, 1.5f, -1), child.LerpPosition(new Vector3(20, 1.5f, -1), 0.5f));
        // The fraction is held to 0..1: 7 gives the target itself, and -1 below gives the starting
        // scale.
        Assert.Equal(new Vector3(10, 0, 0), child.LerpLocalPosition(new Vector3(10, 0, 0), 7));
        Assert.Equal(new Vector3(1, 1, 1), child.LerpLocalScale(new Vector3(3, 3, 3), -1));

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var half = child.SlerpLocalRotation(turn, 0.5f);
        // W of a unit quaternion is the cosine of half its angle, so 2 * acos(W) gives the angle
        // back: half of a quarter turn is pi / 4.
        Assert.Equal(MathF.PI / 4, 2 * MathF.Acos(half.W), 4);

        child.ResetWorldPosRot();
        Assert.Equal(Vector3.Zero, child.Position);
        Assert.Equal(Quaternion.Identity, child.Rotation);
        // After the world reset the child is still at local x = -10, so this second reset has
        // something to change.
        child.ResetLocalPosRot();
        Assert.Equal(Vector3.Zero, child.LocalPosition);
    }
}
