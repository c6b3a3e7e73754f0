namespace Halvorn.Engine;

/// <summary>
/// Poses objects every frame, in game time, before the late hooks. Their rest pose is the one they had when the
/// animator was first used. While switched off it leaves them alone, and keeps its place and its parameters; a copy
/// starts from the beginning.
/// </summary>
public sealed class Animator : Component
{
    private static readonly RuntimeLocal<List<Animator>> live = new(() => []);
    private static readonly string[] humanBoneNames = Enum.GetNames<HumanBone>();

    private SceneObject[]? bones;
    private BonePose[] rest = [];

    [RunningState]
    private float[]? parameters;

    [RunningState]
    private LayerPlayback[]? layers;

    public required AnimatorController Controller { get; init; }

    /// <summary>A factor on all clips and cross-fades.</summary>
    public float Speed { get; set; } = 1;

    private SceneObject[] Bones => bones ?? FindBones();

    private float[] Parameters => parameters ??= new float[Controller.ParameterCount];

    private LayerPlayback[] Layers => layers ??= StartLayers();

    /// <summary>The name of the clip that a layer is playing or fading into.</summary>
    public string CurrentClip(int layer = 0) => Layers[layer].Clip.Name;

    /// <exception cref="InvalidOperationException">The controller moves no such bone.</exception>
    public SceneObject GetBone(HumanBone bone) =>
        Array.IndexOf(Controller.Bones, humanBoneNames[(int)bone]) is var index and >= 0
            ? Bones[index]
            : throw new InvalidOperationException($"{Object.Path} has no bone {bone}.");

    /// <summary>Sets a trigger, which stays set until a transition takes it.</summary>
    public void SetTrigger(string trigger) => SetBool(trigger, true);

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetFloat(string parameter, float value) => Parameters[Controller.IndexOf(parameter)] = value;

    public bool GetBool(string parameter) => GetFloat(parameter) != 0;

    public float GetFloat(string parameter) => Parameters[Controller.IndexOf(parameter)];

    internal static void AdvanceAll()
    {
        foreach (var animator in live.Value)
        {
            try
            {
                animator.Advance(Time.Delta * animator.Speed);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }

    protected override void Enabled() => live.Value.Add(this);

    protected override void Disabled() => live.Value.Remove(this);

    private void Advance(float seconds)
    {
        var targets = Bones;
        Span<BonePose> pose = stackalloc BonePose[targets.Length];
        rest.CopyTo(pose);
        foreach (var layer in Layers)
        {
            layer.Advance(this, seconds);
            layer.Apply(pose);
        }

        for (int i = 0; i < targets.Length; i++)
        {
            targets[i].LocalPosition = pose[i].Position;
            targets[i].LocalRotation = pose[i].Rotation;
            targets[i].LocalScale = pose[i].Scale;
        }
    }

    private SceneObject[] FindBones()
    {
        SceneObject[] candidates = [.. Object.SelfAndDescendants()];
        bones = Array.ConvertAll(Controller.Bones, name => Array.Find(candidates, candidate => candidate.Name == name)
            ?? throw new InvalidOperationException($"{Object.Path} has nothing named \"{name}\" to animate."));
        rest = Array.ConvertAll(bones, bone => new BonePose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
        return bones;
    }

    private LayerPlayback[] StartLayers()
    {
        if (bones is null)
            FindBones();
        return Array.ConvertAll(Controller.Layers, layer => new LayerPlayback(layer, rest));
    }
}
