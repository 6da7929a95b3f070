using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The pets' gaits: the model (moved onto a child so the pet's own position stays the controller's) bobs at a
/// walk and bounds at a run, chosen by "IsWalking" and "IsRunning".
/// </summary>
public static class PetAnimations
{
    public const string ModelName = "PetModel";

    /// <summary>Moves the pet's mesh onto a child and gives the pet an animator with the gait states.</summary>
    public static Animator Attach(GameObject pet)
    {
        var body = pet.GetComponent<MeshRenderer>();
        var model = pet.CreateChild(ModelName);
        if (body != null)
        {
            var copy = model.AddComponent<MeshRenderer>();
            copy.Mesh = body.Mesh;
            copy.Materials = body.Materials;
            copy.CastsBlobShadow = body.CastsBlobShadow;
            body.Enabled = false;
        }

        var animator = pet.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController()
            .AddBool(dogController.RunningParameter)
            .AddBool(dogController.WalkingParameter)
            .AddState("Still", Gait("PetStill", 0.5f, 0f, 0f))
            .AddState("Walk", Gait("PetWalk", 0.5f, 0.035f, 3f))
            .AddState("Run", Gait("PetRun", 0.36f, 0.09f, 8f));
        controller.DefaultState = "Still";
        controller.AddAnyStateTransition("Run").If(dogController.RunningParameter);
        controller.AddAnyStateTransition("Walk").If(dogController.WalkingParameter).IfNot(dogController.RunningParameter);
        controller.AddAnyStateTransition("Still").IfNot(dogController.WalkingParameter).IfNot(dogController.RunningParameter);
        return controller;
    }

    /// <summary>One looping stride: up and down twice, with a nod of <paramref name="pitchDeg"/>.</summary>
    private static AnimationClip Gait(string name, float strideSeconds, float liftM, float pitchDeg)
    {
        var half = strideSeconds / 2f;
        return new AnimationClip(name, loop: true, lengthSeconds: strideSeconds)
            .Add(AnimationTrack.LocalPosition(ModelName,
                (0f, Vector3.Zero), (half / 2f, new Vector3(0f, liftM, 0f)), (half, Vector3.Zero),
                (half * 1.5f, new Vector3(0f, liftM, 0f)), (strideSeconds, Vector3.Zero)))
            .Add(AnimationTrack.LocalEulerAngles(ModelName,
                (0f, new Vector3(pitchDeg, 0f, 0f)), (half, new Vector3(-pitchDeg, 0f, 0f)), (strideSeconds, new Vector3(pitchDeg, 0f, 0f))));
    }
}
