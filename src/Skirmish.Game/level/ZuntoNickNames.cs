using Skirmish.Game.Boot;

namespace Skirmish.Game.Level;

/// <summary>The bot names live on the game's root object, reached as <c>ZUNTO.Instance.myNickName</c>.</summary>
public static class ZuntoNickNames
{
    extension(ZUNTO root)
    {
        public MyNickName? myNickName => root.GetComponent<MyNickName>();
    }
}
