#version 330
// World surfaces, drawn in instanced batches. Positions arrive in the engine's left-handed space already
// mirrored into OpenGL's right-handed one by the instance transform, so "ahead of the camera" is -Z here.
// Light and fog are worked out per vertex: the figures are low-poly, linear fog interpolates exactly, and the
// software renderer of the test machines pays for every instruction per pixel.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

uniform mat4 mvp;             // view and projection (the model part is the instance transform)
uniform vec3 cameraPosition;  // world space
uniform vec3 cameraForward;   // world space, unit length
// Curved world: x = sideways bend, y = downward bend, z = sideways bias, w = downward bias. Geometry moves by
// bend * d^2, where d is its distance ahead of the camera beyond the bias. All zero: a flat world.
uniform vec4 curve;
uniform float unlit;          // 1: ignore light and fog
uniform vec3 lightDirection;  // towards the light, unit length
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 fogRange;        // start, end, 1 when fog is on

out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragLight;
out float fragVisible;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    float ahead = -(world.z - cameraPosition.z);
    float dx = max(ahead - curve.z, 0.0);
    float dy = max(ahead - curve.w, 0.0);
    world.x += curve.x * dx * dx;
    world.y -= curve.y * dy * dy;

    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    if (unlit > 0.5)
    {
        fragLight = vec3(1.0);
        fragVisible = 1.0;
    }
    else
    {
        // Half-Lambert wrap, so the backs of low-poly figures are not black.
        float facing = dot(normalize(mat3(instanceTransform) * vertexNormal), lightDirection);
        float diffuse = max(facing, 0.0) * 0.75 + 0.25 * (facing * 0.5 + 0.5);
        fragLight = ambientColor + lightColor * diffuse;
        float depth = dot(world.xyz - cameraPosition, cameraForward);
        fragVisible = fogRange.z > 0.5 ? clamp((fogRange.y - depth) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0) : 1.0;
    }
    gl_Position = mvp * world;
}
