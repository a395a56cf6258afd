using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

// Markers of the Home scene's objects; they carry no behaviour of their own.

/// <summary>The two map backdrops of the Home scene.</summary>
public sealed class Maps : Component
{
    public GameObject? map1;
    public GameObject? map2;
}

/// <summary>Marks the Home scene's door.</summary>
public sealed class HomeDoor : Component;

/// <summary>Marks the Home scene's shop corner.</summary>
public sealed class QN_Shop : Component;

/// <summary>Marks the object that holds the Home scene's loaders.</summary>
public sealed class HomeCtrlLoaders : Component;

/// <summary>A world-clock service's reply, as it was recorded; nothing in the game asks for one.</summary>
public sealed record WorldTimeResponse(string currentDateTime, string utcOffset, string dayOfTheWeek, string timeZoneName,
    long currentFileTime, string ordinalDate, string serviceResponse);
