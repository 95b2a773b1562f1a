using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.bridge;

/// <summary>Runs an operation the channel asked for by showing a copy of its effect under this object.</summary>
public sealed class JOperateFunction : Component
{
    /// <summary>The "Lucky bag rain" effect.</summary>
    public GameObject? LBR;
    /// <summary>The "Random props" effect.</summary>
    public GameObject? RP;

    public void AcceptOperate(string type)
    {
        Log.Info("接收到类型" + type + ",请求显示");
        var template = type switch
        {
            JOperate.LBR => LBR,
            JOperate.RP => RP,
            _ => null,
        };
        if (!template)
            return;
        var copy = World.Instantiate(template, Transform);
        copy.SetActive(true);
    }
}
