namespace Zorvik.Game.bridge;

/// <summary>The distribution channel the game was handed out through; the channel record names it.</summary>
public enum Channel
{
    Null = 0,
    vivo = 1,
    huawei = 2,
    huawei_o = 3,
    huawei_blank = 4,
    test = 5,
    xiaomi = 6,
    oppo = 7,
    honor = 8,
    honor_o = 9,
    vivo_rpk = 10,
    vivo_o_rpk = 11,
    oppo_rpk = 12,
    oppo_o_rpk = 13,
    xiaomi_rpk = 14,
    xiaomi_o_rpk = 15,
    huawei_rpk = 16,
    huawei_o_rpk = 17,
    google = 18,
    g233 = 19,
    wx = 20,
    other = 21,
}
