namespace Fernloft.Engine.Animation;

/// <summary>Solves every enabled spring bone late in the animation phase, after clips, state machines and tweens have posed the bones.</summary>
public sealed class SpringBoneSystem : EngineSystem
{
    private readonly ComponentList<SpringBone> _bones = new();

    public override int Order => 900;

    internal void Add(SpringBone bone) => _bones.Add(bone);

    internal void Remove(SpringBone bone) => _bones.Remove(bone);

    protected internal override void Animate()
    {
        var delta = Runtime.Time.Delta;
        var slots = _bones.Slots;
        for (var i = 0; i < slots; i++)
        {
            var bone = _bones.At(i);
            if (bone is null)
            {
                continue;
            }
            try
            {
                bone.Solve(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"solving {bone}");
            }
        }
        _bones.Compact();
    }
}
