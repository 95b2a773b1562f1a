/*
 * Builds the game's texts for all languages in one pass and offers each text key as a read-only
 * row that callers index by language. The order of initialisation carries the class: listLangShort
 * fixes the language order, tables is built from it, and the row fields then ask tables for the
 * key equal to their own name. The static constructor runs last and logs what was wrong with the
 * files. A position stands for the same language in listSupport, listLanguage, listLangShort and
 * the rows, so a new language goes in at the same place in all three lists, together with its
 * table file.
 */
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.lang;

/// <summary>
/// Every text the game shows, in eleven languages. Each text key is a row with one entry per language,
/// looked up as <c>AllLanguages.menuPlay[Modules.indexLanguage]</c>; a key that names several items is
/// looked up by item first, then by language. The texts come from one table file per language
/// (lang/tables/*.json, named by the language's stored code), read once when the class is first used
/// and never changed afterwards. Colour markup, line breaks, the "?" of <see cref="playWinXTimes"/> and
/// <see cref="onlineRefused"/>, and the marks {gameName} and {coinBonusInvite} in the files are part of
/// the texts; the two marks are replaced by the product title and the invitation bonus as the rows are
/// built.
/// </summary>
public static class AllLanguages
{
    /// <summary>The product title, the same in every language.</summary>
    public const string gameName = "Zorvik - Multiplayer Runner";

    /// <summary>A flag per language for the language list; empty unless a scene fills it (rows then show no flag).</summary>
    public static readonly List<Sprite> listIconLang = [];

    /// <summary>Whether a language is offered in the language list and by the load-time choice.</summary>
    public static readonly IReadOnlyList<bool> listSupport = Array.AsReadOnly([true, true, true, true, true, true, true, true, true, true, true]);

    /// <summary>The name of each language as its speakers call it, a noun in their own language, for the language list.</summary>
    public static readonly IReadOnlyList<string> listLanguage = Array.AsReadOnly(
        ["English", "Русский", "Français", "Deutsch", "Español", "Português", "العربية", "日本語", "한국어", "中文", "Tiếng Việt"]);

    /// <summary>Whether a language reads right to left (its interface is laid out mirrored).</summary>
    public static bool IsRightToLeft(int index) => index >= 0 && index < listLangShort.Count && listLangShort[index] == "SA";

    /// <summary>The code under which the choice of each language is stored; it also names its table file.</summary>
    public static readonly IReadOnlyList<string> listLangShort = Array.AsReadOnly(
        ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"]);

    /// <summary>
    /// Static field initialisers run from top to bottom, so this field must stay below
    /// listLangShort and above the first row. Placed above listLangShort, Select would receive null
    /// and throw; placed below a row, that row would call Row on null. Either failure surfaces as a
    /// TypeInitializationException and leaves the class unusable for the rest of the process.
    /// Select keeps the order of the codes, so the file names run en.json, ru.json, fr.json and on
    /// to vn.json, in step with the language index.
    /// </summary>
    private static readonly LanguageTables tables = new(
        listLangShort.Select(TableFileName).ToArray(),
        OpenTableFile,
        new Dictionary<string, string>
        {
            ["{gameName}"] = gameName,
            ["{coinBonusInvite}"] = Modules.coinBonusInvite.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });

    /// <summary>
    /// The key handed to Row is the field's own name, because nameof turns the identifier into a
    /// string at compile time. Renaming a field with an editor's rename command therefore changes
    /// the key that is looked up, and the compiler does not notice that the table files still hold
    /// the old one. The same holds for the rows that follow.
    /// </summary>
    public static readonly IReadOnlyList<string> menuWaitMoment = tables.Row(nameof(menuWaitMoment));
    public static readonly IReadOnlyList<string> menuTapToPlay = tables.Row(nameof(menuTapToPlay));
    public static readonly IReadOnlyList<string> menuGetFree = tables.Row(nameof(menuGetFree));
    public static readonly IReadOnlyList<string> menuGetFreeKeys = tables.Row(nameof(menuGetFreeKeys));
    public static readonly IReadOnlyList<string> menuGetFreeHua = tables.Row(nameof(menuGetFreeHua));
    public static readonly IReadOnlyList<string> menuGetFreeCoin = tables.Row(nameof(menuGetFreeCoin));
    public static readonly IReadOnlyList<string> no404 = tables.Row(nameof(no404));
    public static readonly IReadOnlyList<string> DoubleWin = tables.Row(nameof(DoubleWin));
    public static readonly IReadOnlyList<string> menuOn = tables.Row(nameof(menuOn));
    public static readonly IReadOnlyList<string> menuOff = tables.Row(nameof(menuOff));
    public static readonly IReadOnlyList<string> menuLow = tables.Row(nameof(menuLow));
    public static readonly IReadOnlyList<string> menuMedium = tables.Row(nameof(menuMedium));
    public static readonly IReadOnlyList<string> menuHigh = tables.Row(nameof(menuHigh));
    public static readonly IReadOnlyList<string> menuFriend = tables.Row(nameof(menuFriend));
    public static readonly IReadOnlyList<string> menuCountry = tables.Row(nameof(menuCountry));
    public static readonly IReadOnlyList<string> menuApply = tables.Row(nameof(menuApply));
    public static readonly IReadOnlyList<string> menuApply2 = tables.Row(nameof(menuApply2));
    public static readonly IReadOnlyList<string> menuCancel = tables.Row(nameof(menuCancel));
    public static readonly IReadOnlyList<string> menuUpVideo = tables.Row(nameof(menuUpVideo));
    public static readonly IReadOnlyList<string> menuMissions = tables.Row(nameof(menuMissions));
    public static readonly IReadOnlyList<string> menuChallenge = tables.Row(nameof(menuChallenge));
    public static readonly IReadOnlyList<string> menuTitleMissions = tables.Row(nameof(menuTitleMissions));
    public static readonly IReadOnlyList<string> menuTitleChallenge = tables.Row(nameof(menuTitleChallenge));
    public static readonly IReadOnlyList<string> menuNoMissions = tables.Row(nameof(menuNoMissions));
    public static readonly IReadOnlyList<string> menuNoChallenge = tables.Row(nameof(menuNoChallenge));
    public static readonly IReadOnlyList<string> menuNoteMissions = tables.Row(nameof(menuNoteMissions));
    public static readonly IReadOnlyList<string> menuNoteChallenge = tables.Row(nameof(menuNoteChallenge));
    public static readonly IReadOnlyList<string> menuTopRun = tables.Row(nameof(menuTopRun));
    public static readonly IReadOnlyList<string> menuHero = tables.Row(nameof(menuHero));
    public static readonly IReadOnlyList<string> menuShop = tables.Row(nameof(menuShop));
    public static readonly IReadOnlyList<string> menuOnline = tables.Row(nameof(menuOnline));
    /// <summary>
    /// A lookup traced through: menuPlay[3] is the fourth entry, listLangShort[3] is "DE",
    /// TableFileName makes that de.json, so the text is the one stored under menuPlay in de.json.
    /// Index 0 is English and index 10, the last, is Vietnamese. IsRightToLeft answers false for an
    /// index outside that range, but nothing in this class checks the index a caller uses on a row.
    /// </summary>
    public static readonly IReadOnlyList<string> menuPlay = tables.Row(nameof(menuPlay));
    public static readonly IReadOnlyList<string> menuGetHoverboard = tables.Row(nameof(menuGetHoverboard));
    public static readonly IReadOnlyList<string> menuGetKeys = tables.Row(nameof(menuGetKeys));
    public static readonly IReadOnlyList<string> menuShare = tables.Row(nameof(menuShare));
    public static readonly IReadOnlyList<string> menuButtonShare = tables.Row(nameof(menuButtonShare));
    public static readonly IReadOnlyList<string> menuNoteShare = tables.Row(nameof(menuNoteShare));
    public static readonly IReadOnlyList<string> menuInvite = tables.Row(nameof(menuInvite));
    public static readonly IReadOnlyList<string> menuButtonInvite = tables.Row(nameof(menuButtonInvite));
    /// <summary>
    /// Where a text holds {coinBonusInvite}, it gets the bonus as digits formatted with the
    /// invariant culture, so the number looks the same whatever the system's regional settings are.
    /// Modules.coinBonusInvite is read a single time, while tables is being built; a row that
    /// exists already would not follow a later change of the amount.
    /// </summary>
    public static readonly IReadOnlyList<string> menuNoteInvite = tables.Row(nameof(menuNoteInvite));
    public static readonly IReadOnlyList<string> menuFindOpponents = tables.Row(nameof(menuFindOpponents));
    public static readonly IReadOnlyList<string> menuRate = tables.Row(nameof(menuRate));
    public static readonly IReadOnlyList<string> menuButtonRate = tables.Row(nameof(menuButtonRate));
    public static readonly IReadOnlyList<string> menuNoteRate = tables.Row(nameof(menuNoteRate));
    public static readonly IReadOnlyList<string> menuNoteHoverboard = tables.Row(nameof(menuNoteHoverboard));
    public static readonly IReadOnlyList<string> free = tables.Row(nameof(free));
    public static readonly IReadOnlyList<string> menuNoteKeys = tables.Row(nameof(menuNoteKeys));
    public static readonly IReadOnlyList<string> menuPleaseWait = tables.Row(nameof(menuPleaseWait));
    public static readonly IReadOnlyList<string> menuClickView = tables.Row(nameof(menuClickView));
    public static readonly IReadOnlyList<string> menuSetting = tables.Row(nameof(menuSetting));
    /// <summary>
    /// Switching the language needs no file access, since a row already carries the texts of all
    /// languages and only the index changes. A label that was filled earlier keeps the string it
    /// was given, so whoever changes Modules.indexLanguage has to see that visible labels are set
    /// again.
    /// </summary>
    public static readonly IReadOnlyList<string> menuLanguage = tables.Row(nameof(menuLanguage));
    public static readonly IReadOnlyList<string> menuBGMusic = tables.Row(nameof(menuBGMusic));
    public static readonly IReadOnlyList<string> menuActionSound = tables.Row(nameof(menuActionSound));
    public static readonly IReadOnlyList<string> menuLevelEffect = tables.Row(nameof(menuLevelEffect));
    public static readonly IReadOnlyList<string> menuSkyEffect = tables.Row(nameof(menuSkyEffect));
    public static readonly IReadOnlyList<string> menuSensitivity = tables.Row(nameof(menuSensitivity));
    public static readonly IReadOnlyList<string> menuSpeedJump = tables.Row(nameof(menuSpeedJump));
    /// <summary>
    /// The spelling of this field is also its key in the table files. Changing it here alone would
    /// make Row ask for another key, so a new spelling has to go into the field and into all eleven
    /// files together.
    /// </summary>
    public static readonly IReadOnlyList<string> menuCompititor = tables.Row(nameof(menuCompititor));
    public static readonly IReadOnlyList<string> menuCurvedWorld = tables.Row(nameof(menuCurvedWorld));
    public static readonly IReadOnlyList<string> menuPrivacyPolicy = tables.Row(nameof(menuPrivacyPolicy));
    public static readonly IReadOnlyList<string> menuQuitGame = tables.Row(nameof(menuQuitGame));
    public static readonly IReadOnlyList<string> menuInforDetail = tables.Row(nameof(menuInforDetail));
    public static readonly IReadOnlyList<string> menuInforStart = tables.Row(nameof(menuInforStart));
    public static readonly IReadOnlyList<string> menuInforEnd = tables.Row(nameof(menuInforEnd));
    public static readonly IReadOnlyList<string> menuMessageInvite = tables.Row(nameof(menuMessageInvite));
    public static readonly IReadOnlyList<string> menuTitleInvite = tables.Row(nameof(menuTitleInvite));
    public static readonly IReadOnlyList<string> playBonus = tables.Row(nameof(playBonus));
    public static readonly IReadOnlyList<string> playRoad = tables.Row(nameof(playRoad));
    public static readonly IReadOnlyList<string> playWinTop = tables.Row(nameof(playWinTop));
    public static readonly IReadOnlyList<string> playLoseTop = tables.Row(nameof(playLoseTop));
    public static readonly IReadOnlyList<string> playWinDown = tables.Row(nameof(playWinDown));
    public static readonly IReadOnlyList<string> playLoseDown = tables.Row(nameof(playLoseDown));
    public static readonly IReadOnlyList<string> playYouWin = tables.Row(nameof(playYouWin));
    public static readonly IReadOnlyList<string> playYouLose = tables.Row(nameof(playYouLose));
    public static readonly IReadOnlyList<string> playCoins = tables.Row(nameof(playCoins));
    /// <summary>
    /// The "?" is still in the text when a caller receives it, because the dictionary given to
    /// tables names just the two marks in braces. The code that shows this row has to put the
    /// number in itself, after choosing the language.
    /// </summary>
    public static readonly IReadOnlyList<string> playWinXTimes = tables.Row(nameof(playWinXTimes));
    public static readonly IReadOnlyList<string> playBonusTitle = tables.Row(nameof(playBonusTitle));
    public static readonly IReadOnlyList<string> playBonusButton = tables.Row(nameof(playBonusButton));
    public static readonly IReadOnlyList<string> playBonusContent = tables.Row(nameof(playBonusContent));
    public static readonly IReadOnlyList<string> playHighScore = tables.Row(nameof(playHighScore));
    /// <summary>
    /// AdvanceGuide never shows this row: its first switch case already answers a finished left
    /// move with the instruction for the right one. The text for the opening step therefore has to
    /// be put on the panel by whatever starts the tutorial.
    /// </summary>
    public static readonly IReadOnlyList<string> playSwipeLeft = tables.Row(nameof(playSwipeLeft));
    /// <summary>
    /// Shown by AdvanceGuide once the left move is made, with the arrow turned 180 degrees about z,
    /// which ShowGuide converts to about 3.14 radians. ShowGuide takes the whole row, not one
    /// string, and hands it on to Modules.SetGuideText along with the move. The swipe rows must
    /// therefore keep the row type; passing a text already picked for one language would not
    /// compile.
    /// </summary>
    public static readonly IReadOnlyList<string> playSwipeRight = tables.Row(nameof(playSwipeRight));
    /// <summary>
    /// Follows the right move, with the arrow at 270 degrees. By then Modules.stepGuide is one
    /// above the number of GuideMove.right, so a second swipe to the right no longer matches the
    /// step and leaves this instruction standing until the hero jumps.
    /// </summary>
    public static readonly IReadOnlyList<string> playSwipeUp = tables.Row(nameof(playSwipeUp));
    /// <summary>
    /// Follows the jump, with the arrow at 90 degrees, a half turn away from the 270 used for the
    /// instruction before it. The angles belong to the calls in AdvanceGuide, not to the table
    /// files, so a translation cannot change where the arrow points.
    /// </summary>
    public static readonly IReadOnlyList<string> playSwipeDown = tables.Row(nameof(playSwipeDown));
    /// <summary>
    /// Follows the roll. The angle passed with it is null, so ShowGuide hides the arrow: calling
    /// the board has no swipe direction to point at.
    /// </summary>
    public static readonly IReadOnlyList<string> playUseHoverboard = tables.Row(nameof(playUseHoverboard));
    /// <summary>
    /// Shown after the board is called, provided that Modules.totalHeadStart is at least 1 and the
    /// buy bar has an active button. With a stock of 2 and one active button the tutorial goes on
    /// to this text, and AdvanceGuide also switches on the IconItemBuy picture on the panel. With
    /// the same stock but no bar, or a bar whose buttons are all inactive, playBeginMove is shown
    /// instead.
    /// </summary>
    public static readonly IReadOnlyList<string> playUseHoverbike = tables.Row(nameof(playUseHoverbike));
    /// <summary>
    /// The closing words, shown after the board is called when the stock of head starts is 0 or no
    /// button for one is active. ShowGuide gets neither an angle nor a move here, so the arrow is
    /// hidden and no controls are named. Modules.gameGuide becomes "NO" and is saved at once, while
    /// the panel stays up for another 2.5 seconds until HideGuide runs, so the text should be short
    /// enough to read in that time.
    /// </summary>
    public static readonly IReadOnlyList<string> playBeginMove = tables.Row(nameof(playBeginMove));
    public static readonly IReadOnlyList<string> playSaveMe = tables.Row(nameof(playSaveMe));
    public static readonly IReadOnlyList<string> playGoHome = tables.Row(nameof(playGoHome));
    public static readonly IReadOnlyList<string> playStartIn = tables.Row(nameof(playStartIn));
    public static readonly IReadOnlyList<string> playKeyNeed = tables.Row(nameof(playKeyNeed));
    public static readonly IReadOnlyList<string> heroCharacters = tables.Row(nameof(heroCharacters));
    public static readonly IReadOnlyList<string> heroHoverboard = tables.Row(nameof(heroHoverboard));
    public static readonly IReadOnlyList<string> heroNotEnough = tables.Row(nameof(heroNotEnough));
    public static readonly IReadOnlyList<string> heroSelected = tables.Row(nameof(heroSelected));
    public static readonly IReadOnlyList<string> heroUnlocked = tables.Row(nameof(heroUnlocked));
    /// <summary>
    /// Rows gives one row per item, so the item index comes first: heroInfoHero[6][2] is the French
    /// text of the seventh item, while [2][6] is the Arabic text of the third. Both orders compile,
    /// and a swapped pair can go unnoticed while both numbers are small. The 7 is the number of
    /// items asked for, which makes 0 to 6 the usable item indexes.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> heroInfoHero = tables.Rows(nameof(heroInfoHero), 7);
    /// <summary>
    /// Ten items are asked for, so a description index such as the one kept in
    /// SkisController.noteSkis has to lie between 0 and 9 when it is used here. One more board
    /// description needs a higher count on this line as well as the new text in every table file;
    /// either change alone is not enough.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> heroInfoHoverboard = tables.Rows(nameof(heroInfoHoverboard), 10);
    public static readonly IReadOnlyList<string> topScore = tables.Row(nameof(topScore));
    public static readonly IReadOnlyList<string> topNoName = tables.Row(nameof(topNoName));
    public static readonly IReadOnlyList<string> topDoubleCoin = tables.Row(nameof(topDoubleCoin));
    public static readonly IReadOnlyList<string> topLoading = tables.Row(nameof(topLoading));
    public static readonly IReadOnlyList<string> topTopFriend = tables.Row(nameof(topTopFriend));
    public static readonly IReadOnlyList<string> topTopCountry = tables.Row(nameof(topTopCountry));
    public static readonly IReadOnlyList<string> topTopWorld = tables.Row(nameof(topTopWorld));
    public static readonly IReadOnlyList<string> topTopMultiplayer = tables.Row(nameof(topTopMultiplayer));
    public static readonly IReadOnlyList<string> topLoginFacebook = tables.Row(nameof(topLoginFacebook));
    public static readonly IReadOnlyList<string> topNoteGetStart = tables.Row(nameof(topNoteGetStart));
    public static readonly IReadOnlyList<string> topNoteGetEnd = tables.Row(nameof(topNoteGetEnd));
    public static readonly IReadOnlyList<string> shopButtonBuy = tables.Row(nameof(shopButtonBuy));
    public static readonly IReadOnlyList<string> shopBuyItem = tables.Row(nameof(shopBuyItem));
    public static readonly IReadOnlyList<string> shopUpgrades = tables.Row(nameof(shopUpgrades));
    public static readonly IReadOnlyList<string> shopBuyCoin = tables.Row(nameof(shopBuyCoin));
    public static readonly IReadOnlyList<string> shopBuyKey = tables.Row(nameof(shopBuyKey));
    public static readonly IReadOnlyList<string> shopSingleUse = tables.Row(nameof(shopSingleUse));
    public static readonly IReadOnlyList<string> shopTotal = tables.Row(nameof(shopTotal));
    public static readonly IReadOnlyList<string> shopUseRight = tables.Row(nameof(shopUseRight));
    public static readonly IReadOnlyList<string> shopNotEnough = tables.Row(nameof(shopNotEnough));
    public static readonly IReadOnlyList<string> shopMaxLevel = tables.Row(nameof(shopMaxLevel));
    public static readonly IReadOnlyList<string> shopMaxNumber = tables.Row(nameof(shopMaxNumber));
    /// <summary>
    /// With three items and eleven languages this key stands for 33 texts, reached as
    /// shopPackage[item][language] with items 0 to 2.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> shopPackage = tables.Rows(nameof(shopPackage), 3);
    public static readonly IReadOnlyList<string> shopStartPurchase = tables.Row(nameof(shopStartPurchase));
    public static readonly IReadOnlyList<string> shopEndCoinPurchase = tables.Row(nameof(shopEndCoinPurchase));
    public static readonly IReadOnlyList<string> shopEndKeysPurchase = tables.Row(nameof(shopEndKeysPurchase));
    public static readonly IReadOnlyList<string> shopHoverboard = tables.Row(nameof(shopHoverboard));
    public static readonly IReadOnlyList<string> shopChestBox = tables.Row(nameof(shopChestBox));
    public static readonly IReadOnlyList<string> shopHeadStart = tables.Row(nameof(shopHeadStart));
    public static readonly IReadOnlyList<string> shopScoreBooster = tables.Row(nameof(shopScoreBooster));
    public static readonly IReadOnlyList<string> shopJetpack = tables.Row(nameof(shopJetpack));
    public static readonly IReadOnlyList<string> shopSneaker = tables.Row(nameof(shopSneaker));
    public static readonly IReadOnlyList<string> shopCoinMagnet = tables.Row(nameof(shopCoinMagnet));
    public static readonly IReadOnlyList<string> shop2xMultiplier = tables.Row(nameof(shop2xMultiplier));
    public static readonly IReadOnlyList<string> shopHoverbike = tables.Row(nameof(shopHoverbike));
    public static readonly IReadOnlyList<string> shopDetailUpgrades = tables.Row(nameof(shopDetailUpgrades));
    public static readonly IReadOnlyList<string> shopDetailHoverboard = tables.Row(nameof(shopDetailHoverboard));
    public static readonly IReadOnlyList<string> shopDetailChestbox = tables.Row(nameof(shopDetailChestbox));
    public static readonly IReadOnlyList<string> shopDetailHeadstart = tables.Row(nameof(shopDetailHeadstart));
    public static readonly IReadOnlyList<string> shopDetailScoreBooster = tables.Row(nameof(shopDetailScoreBooster));
    public static readonly IReadOnlyList<string> otherNewHighScore = tables.Row(nameof(otherNewHighScore));
    public static readonly IReadOnlyList<string> otherTapContinue = tables.Row(nameof(otherTapContinue));
    public static readonly IReadOnlyList<string> otherTapOpen = tables.Row(nameof(otherTapOpen));
    /// <summary>
    /// The count of 5 has to agree with the one for otherInfoItemBonus on the next line. As long as
    /// the two are equal, an item index that is valid for one key is valid for the other, so they
    /// should be changed together.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> otherNameItemBonus = tables.Rows(nameof(otherNameItemBonus), 5);
    public static readonly IReadOnlyList<IReadOnlyList<string>> otherInfoItemBonus = tables.Rows(nameof(otherInfoItemBonus), 5);
    public static readonly IReadOnlyList<string> notifiTitle = tables.Row(nameof(notifiTitle));
    public static readonly IReadOnlyList<string> notifiContent = tables.Row(nameof(notifiContent));

    // The online race panels: their captions, what the room service's answers tell the player, and its
    // refusals ("?" in onlineRefused is the refusal's code).
    public static readonly IReadOnlyList<string> onlinePlayerName = tables.Row(nameof(onlinePlayerName));
    public static readonly IReadOnlyList<string> onlineRoomName = tables.Row(nameof(onlineRoomName));
    public static readonly IReadOnlyList<string> onlineCreateRoom = tables.Row(nameof(onlineCreateRoom));
    public static readonly IReadOnlyList<string> onlineQuickMatch = tables.Row(nameof(onlineQuickMatch));
    public static readonly IReadOnlyList<string> onlineKick = tables.Row(nameof(onlineKick));
    public static readonly IReadOnlyList<string> onlineOffline = tables.Row(nameof(onlineOffline));
    public static readonly IReadOnlyList<string> onlineLeaderboardOffline = tables.Row(nameof(onlineLeaderboardOffline));
    public static readonly IReadOnlyList<string> onlineKicked = tables.Row(nameof(onlineKicked));
    public static readonly IReadOnlyList<string> onlineRoomClosed = tables.Row(nameof(onlineRoomClosed));
    public static readonly IReadOnlyList<string> onlineDisconnected = tables.Row(nameof(onlineDisconnected));
    public static readonly IReadOnlyList<string> onlineRoomFull = tables.Row(nameof(onlineRoomFull));
    public static readonly IReadOnlyList<string> onlineRoomNotFound = tables.Row(nameof(onlineRoomNotFound));
    public static readonly IReadOnlyList<string> onlineRoomTaken = tables.Row(nameof(onlineRoomTaken));
    public static readonly IReadOnlyList<string> onlineNameTaken = tables.Row(nameof(onlineNameTaken));
    public static readonly IReadOnlyList<string> onlineBadName = tables.Row(nameof(onlineBadName));
    public static readonly IReadOnlyList<string> onlineNoOpponent = tables.Row(nameof(onlineNoOpponent));
    /// <summary>
    /// The code is known only when a refusal arrives, so it cannot be filled in with the marks that
    /// are replaced while the rows are built. The "?" stays in the shared row, and a caller
    /// replaces it in its own copy: string.Replace returns a new string and leaves the row ready
    /// for the next refusal.
    /// </summary>
    public static readonly IReadOnlyList<string> onlineRefused = tables.Row(nameof(onlineRefused));
    /// <summary>The tutorial's moves with the desktop controls, in <see cref="hero.GuideMove"/> order; "?" stands for the keys.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> playDesktopMoves = tables.Rows(nameof(playDesktopMoves), 6);
    /// <summary>The arrow keys (left, right, up, down) and the space bar, as the tutorial names them.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> playKeyNames = tables.Rows(nameof(playKeyNames), 5);
    /// <summary>The gamepad's d-pad (left, right, up, down) and its A, B, X and Y buttons.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> playPadNames = tables.Rows(nameof(playPadNames), 8);
    /// <summary>
    /// A plain row again, after three keys that are looked up by item first. playSkipTutorial[0] is
    /// already the English text, whereas playKeyNames[4][0] is the English name of the space bar
    /// and playPadNames[4][0] that of the A button, which comes right after the four directions of
    /// the d-pad.
    /// </summary>
    public static readonly IReadOnlyList<string> playSkipTutorial = tables.Row(nameof(playSkipTutorial));

    // What the desktop says of its own: saving that fails, sharing through the clipboard, a purchase made,
    // and the rivals setting that shows none.
    public static readonly IReadOnlyList<string> noticeCannotSave = tables.Row(nameof(noticeCannotSave));
    public static readonly IReadOnlyList<string> menuShareCopied = tables.Row(nameof(menuShareCopied));
    public static readonly IReadOnlyList<string> menuShareHeroUnlocked = tables.Row(nameof(menuShareHeroUnlocked));
    public static readonly IReadOnlyList<string> menuShareNoClipboard = tables.Row(nameof(menuShareNoClipboard));
    public static readonly IReadOnlyList<string> shopBuyDone = tables.Row(nameof(shopBuyDone));
    public static readonly IReadOnlyList<string> menuFriendNoRivals = tables.Row(nameof(menuFriendNoRivals));

    /// <summary>
    /// Rows are found by key and not by position, so fields like these can be regrouped freely as
    /// long as they stay below tables. The grouping serves the reader only and has no counterpart
    /// that the table files would need to follow.
    /// </summary>
    public static readonly IReadOnlyList<string> boardCountry = tables.Row(nameof(boardCountry));
    public static readonly IReadOnlyList<string> boardWorld = tables.Row(nameof(boardWorld));
    public static readonly IReadOnlyList<string> boardToday = tables.Row(nameof(boardToday));
    public static readonly IReadOnlyList<string> boardRace = tables.Row(nameof(boardRace));
    public static readonly IReadOnlyList<string> boardAround = tables.Row(nameof(boardAround));
    public static readonly IReadOnlyList<string> boardNobody = tables.Row(nameof(boardNobody));
    public static readonly IReadOnlyList<string> boardNotOnIt = tables.Row(nameof(boardNotOnIt));
    public static readonly IReadOnlyList<string> boardNoConnection = tables.Row(nameof(boardNoConnection));
    public static readonly IReadOnlyList<string> boardRankOf = tables.Row(nameof(boardRankOf));

    // The names of the two pick-ups that are no power-up, as a mission asks for them.
    public static readonly IReadOnlyList<string> itemCoins = tables.Row(nameof(itemCoins));
    public static readonly IReadOnlyList<string> itemKeys = tables.Row(nameof(itemKeys));
    public static readonly IReadOnlyList<string> itemSpringboards = tables.Row(nameof(itemSpringboards));
    public static readonly IReadOnlyList<string> itemBonusRoads = tables.Row(nameof(itemBonusRoads));
    public static readonly IReadOnlyList<string> menuDailyRun = tables.Row(nameof(menuDailyRun));
    public static readonly IReadOnlyList<string> menuDailyBest = tables.Row(nameof(menuDailyBest));
    public static readonly IReadOnlyList<string> menuDailyNext = tables.Row(nameof(menuDailyNext));
    public static readonly IReadOnlyList<string> menuRaceBest = tables.Row(nameof(menuRaceBest));

    /// <summary>What was wrong with the table files when they were read (empty when they are sound).</summary>
    internal static readonly IReadOnlyList<string> tableFaults;

    // Runs after every row above is built, so a damaged file is reported in one line, once.
    static AllLanguages()
    {
        // Asked for here and not in an initialiser on the field, because an initialiser would run
        // at its place in the text, before the rows further down had been requested. C# finishes
        // all static field initialisers, including those written below this constructor, before
        // its body starts. Having an explicit static constructor also fixes the moment of loading:
        // the first use of a static field or method, even a call to IsRightToLeft, sets off the
        // whole pass. Reading the constant gameName does not, since its value is compiled into the
        // caller.
        tableFaults = tables.Faults();
        if (tableFaults.Count > 0)
            Log.Warn(LanguageTables.Summary(tableFaults));
    }

    /// <summary>
    /// Turns a stored code into its file name, so "EN" gives en.json and "SA" gives sa.json. The
    /// invariant lowering keeps the result independent of the system's language. The codes are also
    /// what a player's choice is stored under, so changing one means renaming its table file and
    /// also affects choices that were saved with the old code.
    /// </summary>
    internal static string TableFileName(string languageCode) => languageCode.ToLowerInvariant() + ".json";

    /// <summary>
    /// Opens a table embedded in this assembly; for en.json the full name is
    /// Zorvik.Game.lang.tables.en.json. GetManifestResourceStream compares names with regard to
    /// case and returns null, without throwing, when there is no match, so a moved folder or a
    /// changed prefix shows up as a missing table and not as an exception here. The stream is
    /// handed over open, and its receiver has to dispose it. The method reads no static field of
    /// the class, which lets tables call it while the class is still being initialised.
    /// </summary>
    internal static Stream? OpenTableFile(string fileName) =>
        typeof(AllLanguages).Assembly.GetManifestResourceStream("Zorvik.Game.lang.tables." + fileName);

    // The controls page, the accessibility settings and the menu's key hint.
    public static readonly IReadOnlyList<string> menuControls = tables.Row(nameof(menuControls));
    /// <summary>
    /// Standing below the static constructor does not make these rows late. They are built in the
    /// same top-to-bottom pass as the earlier ones, after tables and before the constructor's body,
    /// so their keys have been requested by the time the faults are collected.
    /// </summary>
    public static readonly IReadOnlyList<string> menuAccessibility = tables.Row(nameof(menuAccessibility));
    public static readonly IReadOnlyList<string> controlLaneLeft = tables.Row(nameof(controlLaneLeft));
    public static readonly IReadOnlyList<string> controlLaneRight = tables.Row(nameof(controlLaneRight));
    public static readonly IReadOnlyList<string> controlJump = tables.Row(nameof(controlJump));
    public static readonly IReadOnlyList<string> controlRoll = tables.Row(nameof(controlRoll));
    public static readonly IReadOnlyList<string> controlHoverboard = tables.Row(nameof(controlHoverboard));
    public static readonly IReadOnlyList<string> controlHeadStart = tables.Row(nameof(controlHeadStart));
    public static readonly IReadOnlyList<string> controlScoreBooster = tables.Row(nameof(controlScoreBooster));
    public static readonly IReadOnlyList<string> controlPause = tables.Row(nameof(controlPause));
    public static readonly IReadOnlyList<string> controlBack = tables.Row(nameof(controlBack));
    public static readonly IReadOnlyList<string> controlKeys = tables.Row(nameof(controlKeys));
    public static readonly IReadOnlyList<string> controlGamepad = tables.Row(nameof(controlGamepad));
    public static readonly IReadOnlyList<string> controlPressKey = tables.Row(nameof(controlPressKey));
    public static readonly IReadOnlyList<string> controlPressButton = tables.Row(nameof(controlPressButton));
    public static readonly IReadOnlyList<string> controlTaken = tables.Row(nameof(controlTaken));
    public static readonly IReadOnlyList<string> controlReset = tables.Row(nameof(controlReset));
    public static readonly IReadOnlyList<string> controlResetDone = tables.Row(nameof(controlResetDone));
    public static readonly IReadOnlyList<string> menuColourBlind = tables.Row(nameof(menuColourBlind));
    public static readonly IReadOnlyList<string> menuReduceMotion = tables.Row(nameof(menuReduceMotion));
    public static readonly IReadOnlyList<string> menuInterfaceScale = tables.Row(nameof(menuInterfaceScale));
    public static readonly IReadOnlyList<string> menuPlayKeys = tables.Row(nameof(menuPlayKeys));
    public static readonly IReadOnlyList<string> channelQuitQuestion = tables.Row(nameof(channelQuitQuestion));
    public static readonly IReadOnlyList<string> channelYes = tables.Row(nameof(channelYes));
    public static readonly IReadOnlyList<string> channelNo = tables.Row(nameof(channelNo));
    public static readonly IReadOnlyList<string> channelRewardIn = tables.Row(nameof(channelRewardIn));
    public static readonly IReadOnlyList<string> replayMark = tables.Row(nameof(replayMark));
    public static readonly IReadOnlyList<string> replayWatch = tables.Row(nameof(replayWatch));
    public static readonly IReadOnlyList<string> replayWatchAgain = tables.Row(nameof(replayWatchAgain));
    public static readonly IReadOnlyList<string> replayBack = tables.Row(nameof(replayBack));
    public static readonly IReadOnlyList<string> replayEnd = tables.Row(nameof(replayEnd));
    public static readonly IReadOnlyList<string> replayWentOff = tables.Row(nameof(replayWentOff));
    public static readonly IReadOnlyList<string> replayRefused = tables.Row(nameof(replayRefused));
    public static readonly IReadOnlyList<string> replayList = tables.Row(nameof(replayList));
    public static readonly IReadOnlyList<string> replayRace = tables.Row(nameof(replayRace));
    public static readonly IReadOnlyList<string> replayKeep = tables.Row(nameof(replayKeep));
    public static readonly IReadOnlyList<string> replayLetGo = tables.Row(nameof(replayLetGo));
    public static readonly IReadOnlyList<string> replayDelete = tables.Row(nameof(replayDelete));
    public static readonly IReadOnlyList<string> replayKept = tables.Row(nameof(replayKept));
    public static readonly IReadOnlyList<string> replayBest = tables.Row(nameof(replayBest));
    public static readonly IReadOnlyList<string> replayEmpty = tables.Row(nameof(replayEmpty));
    public static readonly IReadOnlyList<string> replayDeleteQuestion = tables.Row(nameof(replayDeleteQuestion));
    public static readonly IReadOnlyList<string> replayRefusedDamaged = tables.Row(nameof(replayRefusedDamaged));
    public static readonly IReadOnlyList<string> replayRefusedNotReplay = tables.Row(nameof(replayRefusedNotReplay));
    public static readonly IReadOnlyList<string> replayRefusedVersion = tables.Row(nameof(replayRefusedVersion));
    public static readonly IReadOnlyList<string> replayRefusedUnreadable = tables.Row(nameof(replayRefusedUnreadable));
    public static readonly IReadOnlyList<string> privacyConsent = tables.Row(nameof(privacyConsent));
    public static readonly IReadOnlyList<string> privacyRead = tables.Row(nameof(privacyRead));
    public static readonly IReadOnlyList<string> privacyDecline = tables.Row(nameof(privacyDecline));
    public static readonly IReadOnlyList<string> privacyAccept = tables.Row(nameof(privacyAccept));
    public static readonly IReadOnlyList<string> privacyClose = tables.Row(nameof(privacyClose));
    /// <summary>
    /// However long this text is, it is treated like the shortest caption: the row keeps every
    /// language's version in memory for as long as the program runs, since a static field refers to
    /// it. Line breaks have to be written in the table files, as nothing in this class adds any.
    /// </summary>
    public static readonly IReadOnlyList<string> privacyPolicyText = tables.Row(nameof(privacyPolicyText));
    public static readonly IReadOnlyList<string> exitQuestion = tables.Row(nameof(exitQuestion));
    public static readonly IReadOnlyList<string> exitKeepPlaying = tables.Row(nameof(exitKeepPlaying));
    /// <summary>
    /// Another text takes one more field of this form and an entry with exactly the same key in
    /// each language's table file. Row is enough while a key stands for a single text; a key that
    /// names several items needs Rows with their number and the nested list type, and its callers
    /// then give the item before the language.
    /// </summary>
    public static readonly IReadOnlyList<string> exitQuit = tables.Row(nameof(exitQuit));
}
