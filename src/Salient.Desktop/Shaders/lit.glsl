// The sun is far and the camera orthographic, so light is worked out per vertex.

#ifdef FROST
#define PAINT
#endif

varying vec2 vUv;
varying vec4 vTint; // The factor on the picture.
#ifdef PAINT
varying vec3 vUnpainted; // Bare parts and sheen, which the picture leaves alone.
#endif
#ifdef SNOW
varying vec4 vSnow; // Its lit colour, and how well it lies.
varying vec2 vDrift;
#endif

#ifdef VERTEX
const vec3 Sky = vec3(0.50, 0.53, 0.58);
const vec3 Snow = vec3(0.9, 0.93, 0.97);
const float DriftSize = 30;

uniform vec4 uColor;
uniform vec4 uPaint;
uniform mat4 uToWorld;
uniform vec4 uTiling;
uniform vec4 uSun; // Towards the sun, and the strength of the shading.
uniform vec4 uSheen; // The normal that mirrors the sun into the camera, and the strength of that.

void main()
{
    vec3 normal = normalize(mat3(uToWorld) * aNormal + vec3(0, 1e-6, 0));

    // A level face gets exactly 1, and so matches the painted ground around it.
    vec3 light = Sky * (0.76 + 0.24 * normal.y) + (1 - Sky) * max(dot(normal, uSun.xyz), 0) / uSun.y;
    light = mix(vec3(1), light, uSun.w) * uColor.rgb;
    vUv = aUv * uTiling.xy + uTiling.zw;
#ifdef PAINT
    float sheen = pow(max(dot(normal, uSheen.xyz), 0), 28) * uSheen.w + (1 - uPaint.a) * 0.25;
    vTint = vec4(aColor.rgb * aColor.a * uPaint.rgb * light, 1);
    vec3 bare = aColor.rgb;
#ifdef FROST
    // Whatever is green or brown is taken for leaves, earth or sacking, where snow settles. Steel and red stars stay clear.
    float holds = step(aColor.a, 0.01) * step(bare.b, 0.8 * bare.g) * step(bare.r, 1.4 * bare.g);
    bare = mix(bare, Snow * min(0.62 + 0.8 * bare.g, 1), 0.85 * holds * smoothstep(0.2, 0.85, normal.y));
#endif
    vUnpainted = (bare * (1 - aColor.a) + sheen) * light;
#else
    vTint = vec4(aColor.rgb * light, 1) * uColor.a;
#endif
#ifdef SNOW
    vSnow = vec4(Snow * light * uColor.a, aColor.a * smoothstep(0.3, 0.65, normal.y));
    vDrift = (uToWorld * vec4(aPosition, 1)).xz / DriftSize;
#endif
    gl_Position = uToClip * vec4(aPosition, 1);
}
#else
void main()
{
    vec4 texel = texture(uPicture, vUv);
    vec4 color = texel * vTint;
#ifdef PAINT
    color = vec4(color.rgb + vUnpainted, 1);
#endif
#ifdef SNOW
    // Snow lies in drifts. Where they thin it keeps to the light parts, so that tiles and planks show through.
    float drift = texture(uSecondPicture, vDrift).r;
    float depth = smoothstep(1.02, 1.42, drift + vSnow.a * 0.55 + dot(texel.rgb, Luma) * 0.7);
    color.rgb = mix(color.rgb, vSnow.rgb * (0.9 + 0.1 * drift) * texel.a, vSnow.a * mix(0.16, 0.94, depth));
#endif
    pixel = graded(color);
}
#endif
