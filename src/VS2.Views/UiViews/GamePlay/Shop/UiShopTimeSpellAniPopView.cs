using System.Collections;
using System.Numerics;
using Engine.Motion;
using Engine.Scheduling;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The gains of a time warp coming in one after another once the pop-up has opened, then flying to the interface
/// as it closes by itself. It makes no pop-up sound of its own.
/// </summary>
public sealed partial class UiShopTimeSpellAniPopView : UiBasePopView
{
    public const float FirstDelay = 0.1f;
    public const float CellDelay = 0.2f;
    public const float HoldTime = 0.5f;
    public const float CloseDelay = 0.3f;
    private const float CellTween = 0.25f;

    private readonly List<UiResAmountView> _cells = [];
    private Game? _game;

    [TemplateRef] public ZanUiListView LvRewards { get; set; } = null!;

    public IReadOnlyList<UiResAmountView> Cells => _cells;

    public void SetupView(Game game, IEnumerable<SNU> rewards)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(rewards);
        _game = game;
        _cells.Clear();
        LvRewards.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiResAmountView>();
            cell.SetupView((SNU)item!);
            cell.Transform.LocalScale = Vector3.Zero;
            _cells.Add(cell);
            return cell.SceneObject;
        };
        LvRewards.LoadData(rewards);
        CloseWhenTapOutside = false;
    }

    /// <summary>The entry animation ended: the cells come in one by one, then the hide step follows.</summary>
    public void OnAniEventAniInFinished()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Transform.ScaleTo(Vector3.One, CellTween).SetDelay(FirstDelay + CellDelay * i).SetEase(Ease.OutBack).SetLink(this);
        }

        Invoke(Hide, FirstDelay + CellDelay * _cells.Count + HoldTime);
    }

    protected override void Awake()
    {
        SetOpenCloseSfxEnable(false, false);
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(WaitForEntry());
    }

    private IEnumerator WaitForEntry()
    {
        yield return new WaitUntil(() => Animator is null || Animator.IsInState(nameof(EAniName.Show)) || !Animator.IsPlaying);
        OnAniEventAniInFinished();
    }

    private void Hide()
    {
        foreach (var cell in _cells)
        {
            cell.Transform.ScaleTo(Vector3.Zero, CellTween).SetLink(this);
            if (cell.Unit is { } unit)
            {
                _game!.EmitEvent(new EventUiShowFlyResAni(unit, cell.ImgIcon.Transform.Position));
            }
        }

        Invoke(DestroyView, CloseDelay);
    }
}
