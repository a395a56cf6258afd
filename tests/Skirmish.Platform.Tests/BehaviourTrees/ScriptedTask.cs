using Skirmish.Platform.BehaviourTrees;

namespace Skirmish.Platform.Tests.BehaviourTrees;

/// <summary>A leaf that answers what it is told and counts its starts, ticks and ends.</summary>
sealed class ScriptedTask : ActionTask
{
    public TreeStatus answer;
    public int starts, ticks, ends;

    public ScriptedTask(TreeStatus answer) => this.answer = answer;

    public static ScriptedTask From(char c) => new(c switch
    {
        'S' => TreeStatus.Success,
        'F' => TreeStatus.Failure,
        _ => TreeStatus.Running,
    });

    public override void OnStart() => starts++;

    public override TreeStatus OnUpdate()
    {
        ticks++;
        return answer;
    }

    public override void OnEnd() => ends++;
}
