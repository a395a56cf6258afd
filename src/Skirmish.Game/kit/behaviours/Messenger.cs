namespace Skirmish.Game.Kit;

/// <summary>Names of the messages objects send each other.</summary>
public sealed class Messenger
{
    public static class MessengerEvents
    {
        public const string DOOR_MOVE = "DOOR_MOVE";
    }
}
