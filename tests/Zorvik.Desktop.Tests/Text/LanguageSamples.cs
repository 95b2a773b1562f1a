namespace Zorvik.Desktop.Tests.Text;

/// <summary>One short text per language of the game, with the characters that are hard to draw.</summary>
public static class LanguageSamples
{
    public const string English = "Tap to play";
    public const string Russian = "Нажмите, чтобы играть";
    public const string Arabic = "انقر للعب 123 مرة";
    public const string Japanese = "タップしてプレイ 設定";
    public const string Korean = "탭하여 플레이";
    public const string Chinese = "点击开始 金币";
    public const string Vietnamese = "Chạm để chơi, Người";

    public static TheoryData<string> All => new()
    {
        English, Russian, "Appuyez pour jouer, été", "Tippen zum Spielen, Größe", "Toca para jugar ¿sí? ñ",
        "Toque para jogar, ação", Arabic, Japanese, Korean, Chinese, Vietnamese,
    };
}
