#version 330
// World surfaces. Vertices arrive already placed in OpenGL world space (the engine's left-handed space with Z
// mirrored), gathered from many objects into one draw, so "ahead of the camera" is -Z here.
// Light and fog are worked out per vertex and handed on as one scale and one addition to the texture's colour:
// the figures are low-poly, linear fog interpolates exactly, and the software renderer of the test machines
// pays for every value handed to the pixels and every instruction run per pixel.
// Compiled twice: with TEXTURED for surfaces with a texture, without it for plain ones.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;          // the material's colour times the mesh's vertex colour

uniform mat4 mvp;             // view and projection
uniform vec3 cameraPosition;  // world space
uniform vec3 cameraForward;   // world space, unit length
// Curved world: x = sideways bend, y = downward bend, z = sideways bias, w = downward bias. Geometry moves by
// bend * d^2, where d is its distance ahead of the camera beyond the bias. All zero: a flat world.
uniform vec4 curve;
uniform float unlit;          // 1: ignore light and fog
uniform float unbent;         // 1: not moved by the curve (the sky backdrop)
uniform vec3 lightDirection;  // towards the light, unit length
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform vec3 fogRange;        // start, end, 1 when fog is on
uniform vec3 emission;
uniform float brightness;     // layer look: 1 normal, below 1 darkened

out vec4 fragColor;           // textured: what the texture is multiplied by; plain: the finished colour
#ifdef TEXTURED
out vec2 fragTexCoord;
out vec3 fragAdd;             // added after the multiplication: emission and fog
#endif

void main()
{
    vec3 world = vertexPosition;
    float ahead = -(world.z - cameraPosition.z);
    float dx = unbent > 0.5 ? 0.0 : max(ahead - curve.z, 0.0);
    float dy = unbent > 0.5 ? 0.0 : max(ahead - curve.w, 0.0);
    world.x += curve.x * dx * dx;
    world.y -= curve.y * dy * dy;

    vec3 light = vec3(1.0);
    float visible = 1.0;
    if (unlit < 0.5)
    {
        // Half-Lambert wrap, so the backs of low-poly figures are not black.
        float facing = dot(normalize(vertexNormal), lightDirection);
        float diffuse = max(facing, 0.0) * 0.75 + 0.25 * (facing * 0.5 + 0.5);
        light = ambientColor + lightColor * diffuse;
        float depth = dot(world - cameraPosition, cameraForward);
        visible = fogRange.z > 0.5 ? clamp((fogRange.y - depth) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0) : 1.0;
    }

    // mix(fog, surface * light + emission, visible), split around the surface's texture colour.
    vec3 scale = vertexColor.rgb * light * (visible * brightness);
    vec3 add = (fogColor * (1.0 - visible) + emission * visible) * brightness;
#ifdef TEXTURED
    fragColor = vec4(scale, vertexColor.a);
    fragAdd = add;
    fragTexCoord = vertexTexCoord;
#else
    fragColor = vec4(scale + add, vertexColor.a);
#endif
    gl_Position = mvp * vec4(world, 1.0);
}
