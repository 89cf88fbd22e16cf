/*
 * Release stages for AppInfo; an unassigned value reads as VsNone, being zero.
 */
namespace ZanKit.Core;

public enum VersionStat
{
    VsNone = 0,
    VsAlpha = 1,
    VsBeta = 2,
    VsReview = 3,
    VsProduct = 4,
}
