namespace Rivercross.Game.Shell;

/// <summary>The phone's native exit dialog, created by the level-selection screens.</summary>
public static class ExitDialogPlugin
{
    /// <summary>The plugin's class.</summary>
    public const string ClassName = "com.hostkit.exitdialog.MainActivity";

    /// <summary>Creates the dialog through the bridge and returns both handles; where there is no native side, does nothing and returns nulls.</summary>
    public static (NativeClass? Class, NativeObject? Object) Create(NativeBridge bridge)
    {
        var cls = bridge.Class(ClassName);
        if (cls == null) return (null, null);
        var obj = cls.CallStatic("instance");
        obj.Call("CreateExitDialog");
        return (cls, obj);
    }
}
