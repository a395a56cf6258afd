using Skirmish.Platform.Storage;

namespace ZuntoSDK;

// Focus: banners go when the game loses focus and come back on the next regain; the pacing
// state is saved on every loss (and on quit) and read back on every gain.
public sealed partial class ZV_AdsMgr
{
    public const string OPN_AD_RATE = "OPN_AD_RATE";
    public const string INT_AD_RATE = "INT_AD_RATE";
    public const string OPN_AD_CAN_SHOW_TIME = "OPN_AD_CAN_SHOW_TIME";
    public const string INT_AD_CAN_SHOW_TIME = "INT_AD_CAN_SHOW_TIME";
    public const string OPN_AD_TIME_OUT_TIME = "OPN_AD_TIME_OUT_TIME";
    public const string INT_AD_TIME_OUT_TIME = "INT_AD_TIME_OUT_TIME";
    public const string RWD_AD_TIME_OUT_TIME = "RWD_AD_TIME_OUT_TIME";

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!IsInstance) return;
        if (!hasFocus)
        {
            if (ActiveHomAd && HasInitSDK) m_Ad?.RemoveHomAd();
            if (ActiveGamAd && HasInitSDK) m_Ad?.RemoveGamAd();
            SavePacing();
            return;
        }
        LoadPacing();
        m_FocusTimes++;
        ShowOpnAd();
        // The first gain is the launch itself.
        if (m_FocusTimes > 1) CheckAds();
    }

    protected override void OnApplicationQuit()
    {
        if (IsInstance) SavePacing();
    }

    /// <summary>Saves the rates and the five pacing times to the save file.</summary>
    public void SavePacing()
    {
        SaveFile.SetInt(OPN_AD_RATE, OpnAdRate);
        SaveFile.SetInt(INT_AD_RATE, IntAdRate);
        SaveFile.SetDate(OPN_AD_CAN_SHOW_TIME, m_OpnAdCanShowTime);
        SaveFile.SetDate(INT_AD_CAN_SHOW_TIME, m_IntAdCanShowTime);
        SaveFile.SetDate(OPN_AD_TIME_OUT_TIME, m_OpnAdTimeOutTime);
        SaveFile.SetDate(INT_AD_TIME_OUT_TIME, m_IntAdTimeOutTime);
        SaveFile.SetDate(RWD_AD_TIME_OUT_TIME, m_RwdAdTimeOutTime);
    }

    /// <summary>
    /// Reads the saved pacing, the current values standing in for missing keys. A saved time
    /// never moves one in memory earlier: a close or a load handled while the game was out of
    /// focus is newer than what was saved when focus went.
    /// </summary>
    public void LoadPacing()
    {
        OpnAdRate = SaveFile.GetInt(OPN_AD_RATE, OpnAdRate);
        IntAdRate = SaveFile.GetInt(INT_AD_RATE, IntAdRate);
        m_OpnAdCanShowTime = Later(m_OpnAdCanShowTime, SaveFile.GetDate(OPN_AD_CAN_SHOW_TIME, m_OpnAdCanShowTime));
        m_IntAdCanShowTime = Later(m_IntAdCanShowTime, SaveFile.GetDate(INT_AD_CAN_SHOW_TIME, m_IntAdCanShowTime));
        m_OpnAdTimeOutTime = Later(m_OpnAdTimeOutTime, SaveFile.GetDate(OPN_AD_TIME_OUT_TIME, m_OpnAdTimeOutTime));
        m_IntAdTimeOutTime = Later(m_IntAdTimeOutTime, SaveFile.GetDate(INT_AD_TIME_OUT_TIME, m_IntAdTimeOutTime));
        m_RwdAdTimeOutTime = Later(m_RwdAdTimeOutTime, SaveFile.GetDate(RWD_AD_TIME_OUT_TIME, m_RwdAdTimeOutTime));
    }
}
