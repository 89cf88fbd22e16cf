/*
 * Supplies the gallery's strings from one fixed table, looked up by key and by language number.
 * Each entry holds its translations in the order of the language list, so the same number picks a
 * dropdown option and the matching text. Get returns the stored string unformatted: patterns with
 * a {0} placeholder, such as the cell and page texts, are filled in by the caller. Colour tags are
 * part of the text and must be kept in each translation.
 */
namespace Voidmarch.App.Gallery;

/// <summary>The gallery's texts in English, Russian and Chinese, to check fonts and wrapping in every script.</summary>
internal static class GalleryTexts
{
    /// <summary>
    /// The position here is the language number used everywhere: 0 picks the first string of an
    /// entry, 2 the third. A new language needs a string at the same position in every entry, or
    /// Get runs past the end of the array.
    /// </summary>
    public static readonly string[] Languages = ["English", "Русский", "中文"];

    /// <summary>
    /// Keys are compared ordinally, so case matters. Some are assembled by the view: the tab
    /// "ships" also needs "tab_ships" for its page.
    /// </summary>
    private static readonly Dictionary<string, string[]> Texts = new(StringComparer.Ordinal)
    {
        ["title"] = ["Widget gallery", "Галерея виджетов", "控件一览"],
        ["buttons"] = ["Buttons", "Кнопки", "按钮"],
        ["upgrade"] = ["Upgrade", "Улучшить", "升级"],
        ["details"] = ["Details", "Подробнее", "详情"],
        ["sell"] = ["Sell", "Продать", "出售"],
        ["locked"] = ["Locked", "Закрыто", "未解锁"],
        ["tabs"] = ["Tabs", "Вкладки", "标签页"],
        ["buildings"] = ["Buildings", "Здания", "建筑"],
        ["ships"] = ["Ships", "Корабли", "飞船"],
        ["shop"] = ["Shop", "Магазин", "商店"],
        ["tab_buildings"] = ["Solar farms and ore mines feed the colony.", "Солнечные фермы и рудники кормят колонию.", "太阳能农场和矿井为殖民地供给资源。"],
        ["tab_ships"] = ["Send ships on expeditions to earlier planets.", "Отправляйте корабли в экспедиции к прежним планетам.", "派遣飞船前往以前的星球探险。"],
        ["tab_shop"] = ["Boxes, cards and gems.", "Ящики, карты и кристаллы.", "宝箱、卡牌和宝石。"],
        ["progress"] = ["Progress", "Прогресс", "进度"],
        ["text"] = ["Text", "Текст", "文本"],
        ["paragraph"] =
        [
            "The outpost on <color=#FFA63D>Kepler-7</color> produced <color=#3FD08A>+12.5K</color> science while you were away. Tap a building to collect, or let the drones do it.",
            "Аванпост на <color=#FFA63D>Кеплер-7</color> произвёл <color=#3FD08A>+12.5K</color> науки, пока вас не было. Нажмите на здание, чтобы собрать, или доверьте это дронам.",
            "你离开期间，<color=#FFA63D>开普勒-7</color>前哨站产出了<color=#3FD08A>+12.5K</color>科技点。点击建筑收取，或交给无人机自动完成。",
        ],
        ["inputs"] = ["Input and choice", "Ввод и выбор", "输入与选择"],
        ["name_hint"] = ["Colony name", "Название колонии", "殖民地名称"],
        ["list"] = ["List", "Список", "列表"],
        ["cell"] = ["Mine level {0}", "Рудник, уровень {0}", "矿井 等级 {0}"],
        ["pages"] = ["Pages", "Страницы", "分页"],
        ["page"] = ["Sector {0}", "Сектор {0}", "星区 {0}"],
        ["highlight"] = ["Highlight", "Подсветка", "高亮"],
        ["highlight_body"] = ["Tap to darken everything but the button.", "Нажмите, чтобы затемнить всё, кроме кнопки.", "点击后，除按钮外全部变暗。"],
        ["popups"] = ["Pop-ups", "Окна", "弹窗"],
        ["open_confirm"] = ["Confirm", "Подтвердить", "确认框"],
        ["open_prompt"] = ["Prompt", "Запрос", "输入框"],
        ["open_tips"] = ["Tips", "Подсказка", "提示"],
        ["confirm_title"] = ["Create a new planet?", "Создать новую планету?", "创建新星球？"],
        ["confirm_body"] = ["Buildings reset, cards and ships stay. Open another pop-up on top to see the stack.", "Здания сбросятся, карты и корабли останутся. Откройте ещё одно окно поверх, чтобы увидеть стопку.", "建筑将重置，卡牌和飞船保留。再打开一个弹窗即可查看叠放效果。"],
        ["ok"] = ["OK", "ОК", "确定"],
        ["cancel"] = ["Cancel", "Отмена", "取消"],
        ["stack_more"] = ["One more", "Ещё одно", "再来一个"],
        ["prompt_title"] = ["Name your colony", "Назовите колонию", "为殖民地命名"],
        ["tips_body"] = ["Tips close themselves after two seconds.", "Подсказка закроется сама через две секунды.", "提示会在两秒后自动关闭。"],
        ["status"] = ["Tap anything; the last event shows here.", "Нажмите что угодно — здесь появится событие.", "随便点点，这里显示最近的事件。"],
    };

    /// <summary>
    /// An unknown key comes back as itself, so a missing entry shows on screen by name instead of
    /// failing. Get("sell", 1) gives "Продать". The language number is not checked, and one outside
    /// the entry's array throws.
    /// </summary>
    public static string Get(string key, int language) => Texts.TryGetValue(key, out var texts) ? texts[language] : key;
}
