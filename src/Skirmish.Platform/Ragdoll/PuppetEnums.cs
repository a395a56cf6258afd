namespace Skirmish.Platform.Ragdoll;

/// <summary>Whether a puppet's body is its own (alive) or left to physics (dead).</summary>
public enum PuppetState { Alive, Dead }

/// <summary>
/// How a live puppet meets the world. Kinematic: the parts follow the animation and a hit
/// only flinches them. Active: the same, and hits also wear down its balance, so it can be
/// knocked off its feet. A dead puppet is always simulated.
/// </summary>
public enum PuppetMode { Kinematic, Active }
