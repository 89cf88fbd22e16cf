/*
 * Lists the login outcomes; an unset value reads as NeedPwd, which is zero.
 */
namespace VS2.GameServices.Backend;

public enum ELoginStatus
{
    NeedPwd = 0,
    Success = 1,
    Failed = 2,
}
