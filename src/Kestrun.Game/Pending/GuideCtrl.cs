/*
 * Answers the guide checks with fixed values and starts no guide; only CurGuideType and
 * ColseCallBack hold state, and nothing here invokes the callback.
 */
namespace Kestrun.Game.Guide;

public sealed class GuideCtrl : Singleton<GuideCtrl>
{
    public bool CheckForceGuide() => false;

    public bool CheckShowGuideStart(T_guide row) => false;

    public bool CheckShowGuideMiddle(T_guide row) => false;

    public bool CheckShowGuideEnd(T_guide row) => false;

    public bool CheckSpecialGuide(T_guide.GUIDE_TYPE type) => false;

    public T_guide.GUIDE_TYPE CurGuideType { get; set; }

    public Action? ColseCallBack { get; set; }

    public void CheckGuideNext(int key) { }

    /// <summary>
    /// The one check that answers true, whatever the level.
    /// </summary>
    public bool CheckGuideToMap(int level) => true;
}
