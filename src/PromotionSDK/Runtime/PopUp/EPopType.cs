/*
 * Sorts pop-ups into kinds; Any, being zero, is also the unset default.
 */
namespace ZanSDK.Runtime.PopUp;

public enum EPopType
{
    Any = 0,
    Announcement = 1,
    Promotion = 2,
    Event = 3,
}
