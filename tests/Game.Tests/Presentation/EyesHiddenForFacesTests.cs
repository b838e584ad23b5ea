/*
 * Checks that EyesHiddenForFaces switches the eyes' display by the sprite on the mother's face.
 * The test sets one of the orange mother's faces after the scene has started, then steps a frame
 * for the component to react.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Puzzle;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Presentation;

public class EyesHiddenForFacesTests
{
    /// <summary>A mother's moving eyes show over her resting face only; the faces that draw eyes of their own hide them.</summary>
    [Theory]
    [InlineData("face", true)]
    [InlineData("sleep", false)]
    [InlineData("love", false)]
    [InlineData("angry", false)]
    public void A_mothers_eyes_hide_while_her_face_draws_its_own(string face, bool eyesShown)
    {
        using var host = new HeadlessHost();
        var cats = FixtureArt.Cats();
        // Single fails the test unless the fixture art holds exactly one orange mother, so the
        // sprites below are hers.
        var orange = cats.allMotherCats.Single(v => v.catType == TouchableColor.orange);
        EyesHiddenForFaces hider = null!;
        SceneManager.Register("Mother", _ =>
        {
            var mother = new SceneObject("Mother");
            hider = mother.AddComponent<EyesHiddenForFaces>();
            hider.face = new SceneObject("Face", mother.Transform).AddComponent<SpriteDisplay>();
            hider.eyes = new SceneObject("Eyes", mother.Transform).AddComponent<SpriteDisplay>();
            // Nothing tells the component that this mother is orange; it has only the face sprite
            // and the cat manager to go by.
            hider.catManager = cats;
        });
        host.Start(firstScene: "Mother");
        hider.face!.Sprite = face switch
        {
            "sleep" => orange.sleepFaceSp,
            "love" => orange.loveFaceSp,
            "angry" => orange.angryFaceSp,
            _ => orange.faceSp,
        };
        host.Step();
        Assert.Equal(eyesShown, hider.eyes!.Enabled);
    }
}
