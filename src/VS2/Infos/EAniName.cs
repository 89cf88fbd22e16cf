namespace VS2.Infos;

/// <summary>Animation states; a view plays the state named like the enumerator.</summary>
public enum EAniName
{
    None = 0,
    Show = 1,
    Hide = 2,
    AniShow = 3,
    AniHide = 4,
    Idle = 5,
    FadeIn = 6,
    FadeOut = 7,
    FadeChange = 8,
    Scale = 9,
    ScaleIn = 10,
    ScaleOut = 11,
    SlideIn = 12,
    SlideOut = 13,
    PopIn = 14,
    PopOut = 15,
    AniIn = 16,
    AniOut = 17,
    Normal = 18,
    Loop = 19,
    Highlight = 20,
}
